using Velmora.Game.CardModels;

namespace Velmora;

/// <summary>The tree of a card. It has no sorting of its own, so it draws on a board and inside a widget alike.</summary>
internal static class CardTemplate
{
    public static GameCard Build(int id)
    {
        Rig[] figures = id == SharkElfModel.baseMetaId
            ? [new($"cards/{id}"), new Rig($"cards/{id}_t_1").Hidden(), new Rig($"cards/{id}_t_2").Hidden()]
            : [new($"cards/{id}")];

        // Notes read as notes only while they stand upright.
        var bullet = new Template(() => new GameBullet($"bullets/{id}") { bulletNoRot = id == MusicElfModel.baseMetaId });
        var card = new GameCard(figures, bullet).Named($"Card{id}");
        if (id is GearElfModel.baseMetaId or DragonElfModel.baseMetaId)
        {
            card.Marks.Add(new Image($"cards/marks/{id}_bg").Named("bg").At(28, 28).Add(BattleText.Create("1", 18)));
        }
        else if (id == PhoenixElfModel.baseMetaId)
        {
            var aura = new Rig($"cards/marks/{id}_jihuo").Named("jihuo").Hidden();
            card.sp.Add(aura);
            aura.Node.SiblingIndex = 0;
        }

        return card;
    }
}

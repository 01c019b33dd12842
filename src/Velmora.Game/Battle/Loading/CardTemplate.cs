namespace Velmora;

/// <summary>The tree of a card. It has no sorting of its own, so it draws on a board and inside a widget alike.</summary>
internal static class CardTemplate
{
    private const int Gear = 310;
    private const int Phoenix = 411;
    private const int Shark = 416;
    private const int Dragon = 419;

    public static GameCard Build(int id)
    {
        Rig[] figures = id == Shark
            ? [new($"cards/{id}"), new Rig($"cards/{id}_t_1").Hidden(), new Rig($"cards/{id}_t_2").Hidden()]
            : [new($"cards/{id}")];

        // Notes read as notes only while they stand upright.
        var bullet = new Template(() => new GameBullet($"bullets/{id}") { bulletNoRot = id == 311 });
        var card = new GameCard(figures, bullet).Named($"Card{id}");
        if (id is Gear or Dragon)
        {
            card.Marks.Add(new Image($"cards/marks/{id}_bg").Named("bg").At(28, 28).Add(BattleText.Create("1", 18)));
        }
        else if (id == Phoenix)
        {
            var aura = new Rig($"cards/marks/{id}_jihuo").Named("jihuo").Hidden();
            card.sp.Add(aura);
            aura.Node.SiblingIndex = 0;
        }

        return card;
    }
}

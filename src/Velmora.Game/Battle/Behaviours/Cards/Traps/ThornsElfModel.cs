namespace Velmora.Game.CardModels;

/// <summary>Plants thorns that last effect 2 seconds and deal effect 1 a second.</summary>
public sealed class ThornsElfModel() : TrapModel(baseMetaId, AttackEffect.Thorns)
{
    public const int baseMetaId = 203;

    protected override void InstallTrap()
    {
        var damage = (long)GetEffect1ValueWithDot();
        Fighter.ShowEffect<GameContinuousAOE>(AttackEffect.Thorns, Road.GetRandomRoadPoint())
            .Arm(Fighter, GetEffect2Value(), enemy => Strike(enemy, damage), repeat: 1);
    }
}

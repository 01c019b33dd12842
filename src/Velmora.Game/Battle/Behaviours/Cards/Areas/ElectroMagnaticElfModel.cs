namespace Velmora.Game.CardModels;

/// <summary>Adds to its bullet a chain of lightning with a link for each star, up to three.</summary>
public sealed class ElectroMagnaticElfModel() : ChainModel(baseMetaId, [0.7f, 0.3f, 0.3f])
{
    public const int baseMetaId = 306;

    protected override int ChainLength => dot;
}

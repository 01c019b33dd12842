namespace Velmora.Metas;

/// <summary>A battlefield skin and its price.</summary>
public sealed class BattlefieldMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.Battlefield);

    public CurrencyType PriceType { get; private set; }

    public int PriceValue { get; private set; }

    /// <summary>The stem of the keys of its backgrounds and its gate.</summary>
    public string AssetKey { get; private set; } = "";

    public override void Parse(MetaRow row)
    {
        (var currency, PriceValue) = row.Pair("price");
        PriceType = (CurrencyType)currency;
        AssetKey = row["name"];
    }
}

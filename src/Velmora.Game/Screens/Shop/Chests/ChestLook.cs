namespace Velmora;

/// <summary>How a chest appears, wherever it is shown.</summary>
public static class ChestLook
{
    public static string Name(int chestId) => MultiLanguageMeta.TryGetText(MetaManager.itemMetas[chestId].ml_name);

    public static Sprite? Icon(int chestId, bool open = false) =>
        CommonAssets.Instance.GetChestIcon(MetaManager.itemMetas[chestId].IconAssetKey, open);
}

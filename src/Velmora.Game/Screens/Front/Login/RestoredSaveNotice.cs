namespace Velmora;

/// <summary>Tells the player that the save on this device was damaged, and what took its place.</summary>
internal static class RestoredSaveNotice
{
    public static void Show(bool fromServer)
    {
        var source = fromServer ? "server" : LocalSave.Restored == StoreRecovery.FromBackup ? "backup" : "lost";
        var notice = CommonDialog.Show(new()
        {
            Title = Kit.Text(source == "lost" ? "restored.lost.title" : "restored.title"),
            Content = Kit.Text($"restored.{source}"),
            OkText = Kit.Text("common.ok"),
        });

        // Above the rewards that the menu opens as it is entered, which would hide it.
        UIRoot.root.AddTopUi(notice.Node);
    }
}

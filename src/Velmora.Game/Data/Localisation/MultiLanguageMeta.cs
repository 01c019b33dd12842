namespace Velmora.Metas;

/// <summary>A text that the tables refer to by id, in both languages.</summary>
public sealed class MultiLanguageMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.MultiLanguage);

    public string en { get; private set; } = "";

    public string zh { get; private set; } = "";

    /// <summary>A text in the player's language, or "" when there is no such id.</summary>
    public static string TryGetText(int id) => MetaManager.multiLanguageMetas.GetValueOrDefault(id)?.GetCurrentText() ?? "";

    public string GetCurrentText() => LanguageManager.ChosenShortName == "zh" ? zh : en;

    public override void Parse(MetaRow row) => (en, zh) = (row["en"], row["zh"]);
}

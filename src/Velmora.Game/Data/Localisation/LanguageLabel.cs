namespace Velmora.Game;

/// <summary>Keeps the label on its node in the player's language. A key without a text leaves the label as it is.</summary>
public sealed class LanguageLabel(string key, params object[] values) : Component
{
    private Label? displayText;

    public string labelKey => key;

    protected override void Awake()
    {
        displayText = labelKey.Length > 0 ? Get<Label>() : null;
        if (displayText is null)
        {
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        Apply();
        LanguageManager.LanguageChangeEvent += Apply;
    }

    protected override void OnDisable() => LanguageManager.LanguageChangeEvent -= Apply;

    private void Apply()
    {
        if (LanguageManager.Instance.GetLabelString(labelKey) is { Length: > 0 } text)
        {
            displayText?.Text = values.Length == 0 ? text : Kit.Text(labelKey, values);
        }
    }
}

/*
 * Covers switching the language in a running game and reading dictionary files. Choose sets the
 * language and waits for the load, and Translated puts a label in the scene whose text the tests
 * then read.
 */
namespace Velmora.Tests.Data;

public sealed class LanguageTests
{
    [Fact]
    public void LabelsAndTableTextsFollowTheSetting() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        Label[] labels = [Translated("common.ok"), Translated("common.ok"), Translated("no.such.key")];
        // An inactive label misses the switch and keeps OK until it is activated again.
        labels[1].Node.Active = false;

        Choose(game, SystemLanguage.ChineseSimplified);

        // The third label has no text for its key, so it keeps the one it was made with.
        Assert.Equal(["确定", "OK", "designed"], labels.Select(label => label.Text));
        Assert.Equal(("普通", ""), (MultiLanguageMeta.TryGetText(1), MultiLanguageMeta.TryGetText(-1)));
        labels[1].Node.Active = true;
        Assert.Equal("确定", labels[1].Text);
    });

    [Fact]
    public void SwitchingBackDuringALoadKeepsTheDictionaryInUse() => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        // No wait follows, so the switch back to English comes before the Chinese dictionary is in
        // use.
        UserSettingData.CurrentLanguage = SystemLanguage.Chinese;

        Choose(game, SystemLanguage.English);

        Assert.Equal("OK", Translated("common.ok").Text);
        Assert.Equal("", LanguageManager.Instance.GetValue("zh", "common.ok"));
    });

    [Fact]
    public void ADictionaryThatFailsToLoadLeavesTheOldLanguage() => FreshGame.Play(game =>
    {
        // Registered before loading, so the later switch to Chinese meets the exception.
        Assets.Register<DictionaryObject>(LanguageManager.ChineseDictionaryKey, () => throw new IOException());
        game.UntilLoaded();

        Choose(game, SystemLanguage.Chinese);

        Assert.Equal("OK", Translated("common.ok").Text);
    });

    [Fact]
    public void ADictionaryFileHasCommentsEscapesAndNamedFaults()
    {
        var dictionary = new DictionaryObject();

        // The later of two equal keys wins. Only the first equals sign splits a line, and a
        // written \n becomes a line break, which gives "1 + 1", a break and "= 2".
        dictionary.Read("a.txt", "# note\r\nsum = old\r\n\r\nsum = 1 + 1\\n= 2\r\n");

        Assert.Equal("1 + 1\n= 2", dictionary.GetValue("sum"));
        var error = Assert.Throws<InvalidDataException>(() => dictionary.Read("b.txt", "\nlost"));
        Assert.StartsWith("\"b.txt\", line 2", error.Message);
    }

    private static void Choose(Driver game, SystemLanguage language)
    {
        UserSettingData.CurrentLanguage = language;
        game.Wait(0.2);
    }

    private static Label Translated(string key)
    {
        var label = new Label("designed").With(new LanguageLabel(key));
        Scene.Root.Add(label);
        return label;
    }
}

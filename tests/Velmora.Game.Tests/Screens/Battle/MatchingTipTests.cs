namespace Velmora.Tests.Screens.Battle;

public sealed class MatchingTipTests
{
    /// <summary>
    /// Without its last word, or its last few ideographs, a tip of several lines still needs all of them; and no line
    /// ends in a number whose unit starts the next ("10 / SP").
    /// </summary>
    [Fact]
    public void NoTipEndsInALineOfAWordAlone() => FreshGame.Play(game =>
    {
        game.ToMenu();
        var dialog = MatchingDialog.Show()!;
        var label = dialog.FindAllBelow<Label>().Single(label => label.Node.Parent!.Name == "Tip" && label.Node.Size.X > 200);
        List<string> alone = [];
        foreach (var chinese in new[] { false, true })
        {
            UserSettingData.CurrentLanguage = chinese ? SystemLanguage.Chinese : SystemLanguage.English;
            game.Wait(0.5);
            foreach (var tip in MetaManager.tipMetas.Values)
            {
                var text = MultiLanguageMeta.TryGetText(tip.ml_content);
                dialog.ShowTip(text);
                if (LoneWords.IsBroken(label.Lines))
                {
                    alone.Add($"{text}: {string.Join('|', label.Lines)}");
                }

                var height = label.TextSize.Y;
                label.Text = chinese ? text[..^4] : text[..text.LastIndexOf(' ')];
                if (label.TextSize.Y < height)
                {
                    alone.Add(text);
                }
            }
        }

        Assert.Empty(alone);
    });
}

/*
 * Runs ContentCheck on the shipped content and expects no problems, then plants faults to show
 * that the check finds them and names their places. Each test plays in a fresh game and checks
 * only after UntilLoaded, because the rules read loaded tables.
 */
namespace Velmora.Tests.Data;

public sealed class ContentTests
{
    [Fact]
    public void TheShippedTablesKeepTheRules() => NoProblems(_ => ContentCheck.Tables());

    [Fact]
    public void EveryLabelHasBothLanguages() => NoProblems(game => ContentCheck.Labels(game));

    [Fact]
    public void EveryAddressKeyLoads() => NoProblems(game => ContentCheck.Addresses(game));

    [Fact]
    public void TheCheckNamesThePlaceOfEachFault() => FreshGame.Play(game =>
    {
        // The faults go in before UntilLoaded, so that the load picks them up.
        Tables.Append(MetaAsset.Tips, "900,77777");
        Tables.Append(MetaAsset.MultiLanguage, "901,Untranslated,\n902,\U0001F409,龙");
        Tables.Append(MetaAsset.Shop, "900,pos3Item,1101:5");
        Assets.Register("icon/lost", () => Content.Sprite("icon/lost"));
        game.UntilLoaded();

        // Comparing the whole list also proves that the planted rows cause no further problems.
        Assert.Equal(
            [
                "shop slot 3: cannot offer item 1101",
                "multiLanguage row 901: has no Chinese text",
                "multiLanguage row 902: no font has U+1F409",
                "tips row 900: no text 77777",
            ],
            ContentCheck.Tables());
        // The text after the place is the message of the exception, so only the start is compared.
        Assert.StartsWith("address icon/lost: ", Assert.Single(ContentCheck.Addresses(game)));
    });

    private static void NoProblems(Func<Driver, List<string>> check) => FreshGame.Play(game =>
    {
        game.UntilLoaded();
        var problems = check(game);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });
}

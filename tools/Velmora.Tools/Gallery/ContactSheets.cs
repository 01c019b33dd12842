/*
 * Draws the art side by side and lists the pictures as pairs of a name and a drawing action, which
 * the gallery command runs as its sheets. Nothing is drawn while the list is read: each action
 * does its work inside FreshGame when it is called, and writes one file. Grids of still art go
 * through Figures and Still, strips of frames through Strips, and battles in play through
 * Battlefield, which takes both sides' cards from one table of decks.
 */
namespace Velmora.Tools;

/// <summary>The art side by side, for judging whether each piece is clear and unlike its neighbours.</summary>
internal static class ContactSheets
{
    private const int BattleSeconds = 70;

    /// <summary>
    /// The row number does three jobs in Battlefield: it picks the battlefield, the player's deck
    /// and the rival's, which is the next row, so row 3 meets row 0. A new row adds two sheets, one
    /// per mode, and needs one more entry in BattlefieldMetas, or ElementAt throws.
    /// </summary>
    private static readonly int[][] Decks =
    [
        [101, 203, 303, 403, 413],
        [102, 105, 305, 402, 408],
        [104, 208, 306, 405, 407],
        [109, 201, 307, 411, 416],
    ];

    /// <summary>Each sheet's name, and what draws it into a file.</summary>
    public static IEnumerable<(string Name, Action<string> Draw)> All =>
    [
        Still("cards", () => Figures(["cards"], columns: 6, size: 104, material: null)),
        Still("cards-small-grey", () => Figures(["cards"], columns: 7, size: 60, Material.Gray), scale: 1),
        Still("enemies", () => Figures(["bosses", "enemies"], columns: 3, size: 200, material: null)),
        .. ((string[])["effects", "buffs", "bullets", "bosses"]).Select(Strips),
        .. Enumerable.Range(0, Decks.Length).SelectMany(_ => (UserBattleData.BattleMode[])
            [UserBattleData.BattleMode.PvP, UserBattleData.BattleMode.Coop], Battlefield),
    ];

    private static IEnumerable<string> ArtIn(string folder) =>
        Content.Names($"art/{folder}", ".svg").Select(name => $"{folder}/{name}");

    private static Box Figures(string[] folders, int columns, float size, Material? material) =>
        new Box(Color.Hex(0xcfd3dc)).Fill().Add(new Grid(columns, new Vector2(size, size + 16)).Add(
            folders.SelectMany(ArtIn).Select(art => new Image(art) { Material = material }.Sized(size).Add(
                Kit.Body(Path.GetFileName(art), 12).At(0, -size / 2)))));

    /// <summary>
    /// Takes a function and not a finished box, so that the images are made inside the isolated
    /// game and not while the list is read.
    /// </summary>
    private static (string, Action<string>) Still(string name, Func<Box> build, float scale = 2) =>
        (name, file => FreshGame.Isolate(() =>
        {
            // The capture follows at once, so the layout has to be worked out here first.
            Layout.ArrangeNow(Scene.Root.Add(build()));
            File.WriteAllBytes(file, Display.Capture(scale));
        }));

    private static (string, Action<string>) Strips(string folder) => ($"frames-{folder}", file =>
        FreshGame.Isolate(() => File.WriteAllBytes(file, StripVerb.Draw(ArtIn(folder).Select(Content.Rig)))));

    private static (string, Action<string>) Battlefield(int field, UserBattleData.BattleMode mode) =>
        ($"battlefield-{field + 1}-{mode}", file => FreshGame.Play(BattleFixture.Options, game =>
        {
            game.UntilLoaded();
            UserBattlefieldData.SetCurrentBattlefieldId(MetaManager.BattlefieldMetas.Keys.ElementAt(field));
            _ = new BattleFixture(game, new BattleSetup
            {
                Mode = mode,
                SelfCards = BattleSetup.Deck(Decks[field]),
                RivalCards = BattleSetup.Deck(Decks[(field + 1) % Decks.Length]),
                Spawns = true,
                ComputerPlays = true,
            });
            game.Wait(BattleSeconds);
            game.Shot(file);
        }));
}

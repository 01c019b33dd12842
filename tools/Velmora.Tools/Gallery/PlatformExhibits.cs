/*
 * Pairs each dialog's opener with a settling time, so that opening the same dialog twice shows two
 * moments of it, 2.2 and 5.6 seconds in.
 */
namespace Velmora.Tools;

/// <summary>The screens that stand in for the platform's services.</summary>
internal static class PlatformExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        After("LocalSignInDialog", LocalSignInDialog.Ask, 0.6),
        After("HouseAdDialog-playing", HouseAdDialog.Play, 2.2),
        After("HouseAdDialog-finished", HouseAdDialog.Play, 5.6),
    ];

    private static Exhibit After(string name, Func<Task> open, double seconds) =>
        Exhibit.InMenu(name, _ => open().Forget(), seconds);
}

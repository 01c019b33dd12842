/*
 * Enters a battle in a given mode, forces its end by taking all lives from one side, and checks
 * which quests advanced and which analytics events were sent. A reporter that records events
 * replaces the platform's own once the battle is active, so the list holds just what the ending
 * reports.
 */
using BattleMode = Velmora.UserBattleData.BattleMode;

namespace Velmora.Tests.Screens;

public sealed class BattleResultTests
{
    /// <summary>
    /// Quest types are listed in ordinal order. A mirror battle also counts and reports as PvP, and
    /// a lost coop run still passes its first wave.
    /// </summary>
    [Theory]
    [InlineData(BattleMode.PvP, true, "PlayAnyMode PlayPvPMode WinPvPMode", "pvp_win; battle_end type=pvp result=win")]
    [InlineData(BattleMode.PvP, false, "PlayAnyMode PlayPvPMode", "pvp_fail; battle_end type=pvp result=fail")]
    [InlineData(BattleMode.Mirror, false, "PlayAnyMode PlayMirrorMode PlayPvPMode",
        "mirror_fail; pvp_fail; battle_end type=pvp result=fail")]
    [InlineData(BattleMode.Coop, false, "PassCoopWave PlayAnyMode PlayCoopMode",
        "coop_completed wave=1; battle_end type=coop result=fail")]
    public void AResultAdvancesItsQuestsAndIsReportedOnce(BattleMode mode, bool win, string quests, string events) =>
        FreshGame.Play(game =>
        {
            game.ToMenu();
            var battle = game.EnterBattle(mode);
            game.Until(battle.Active);
            var reporter = new RecordingReporter();
            PlatformEntry.StartUp(PlatformEntry.PlatformInstance, reporter, PlatformEntry.RewardedAd);

            (win ? battle.rivalFighter : battle.selfFighter).AddLife(-GameConstance.MaxLife);
            // The lost lives may have ended the battle already; a further call must not count or
            // report the result again.
            battle.GameEnd();

            var advanced = MetaManager.questMetas.Values
                .Where(quest => UserQuestData.GetQuestCurrentValue(quest.id) == 1)
                .Select(quest => quest.Type.ToString());
            // Several quests can share a type, so each type is named once.
            Assert.Equal(quests, string.Join(' ', advanced.Distinct().Order(StringComparer.Ordinal)));
            Assert.Equal(events, string.Join("; ", reporter.Events));
        });

    /// <summary>
    /// Flattens an event to its name followed by key=value pairs, in the order in which the
    /// parameters come.
    /// </summary>
    private sealed class RecordingReporter : IReporter
    {
        public List<string> Events { get; } = [];

        public void Initialize(object? configuration = null)
        {
        }

        public void LogEvent(ReporterEventData data) =>
            Events.Add(data.Name + string.Concat(data.Parameters.Select(pair => $" {pair.Key}={pair.Value}")));
    }
}

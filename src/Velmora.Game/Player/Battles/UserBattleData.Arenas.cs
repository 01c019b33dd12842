/*
 * Drives a random-card arena run and the simpler mirror arena. FillSelectingCards offers
 * candidates, SetArenaCardSet or its refilling variant puts a pick into the deck, and the win and
 * fail counts then end the run at their limits. Changes are made in place on the cached
 * ArenaRecord, and OnArenaRecordChanged must follow them to save, emit the event and, when the run
 * is over, report it.
 */
namespace Velmora;

public static partial class UserBattleData
{
    private const int ArenaDeckSize = 5;
    private const int ArenaCandidateCount = 3;

    private static readonly CachedEntry<ArenaRecord> ArenaEntry =
        new("SaveKey_Arena_Record", ArenaRecord.FromString, record => record.ToString(), () => new());

    /// <summary>
    /// The status is stored as its number, so the members of MirrorStatus must keep their values.
    /// </summary>
    private static readonly CachedEntry<MirrorStatus> MirrorEntry =
        new("SaveKey_Mirror_Status", StoredText.ToEnum<MirrorStatus>, status => StoredText.Of((int)status), () => default);

    /// <summary>A random-card arena run: entry paid, drafting the deck, battling, finished.</summary>
    public enum ArenaStatus
    {
        None = 0,
        Waiting = 1,
        Preparing = 2,
        Challenging = 3,
        Over = 4,
    }

    /// <summary>The mirror arena: entry paid, then won with the reward still to claim.</summary>
    public enum MirrorStatus
    {
        None = 0,
        Waiting = 1,
        Over = 2,
    }

    public static ArenaRecord CurrentArenaRecord => ArenaEntry.Value;

    public static bool HasUnfinishedArena => CurrentArenaStatus != ArenaStatus.None;

    public static ArenaStatus CurrentArenaStatus
    {
        get => CurrentArenaRecord.Status;
        set
        {
            // Setting the current status again neither saves nor emits an event.
            if (value != CurrentArenaStatus)
            {
                CurrentArenaRecord.Status = value;
                OnArenaRecordChanged();
            }
        }
    }

    public static int CurrentArenaWinCount
    {
        get => CurrentArenaRecord.Win;
        // The limit comes from the game's constants by key, and the lambda lets SetArenaCount
        // serve both wins and defeats.
        set => SetArenaCount(CurrentArenaWinCount, value, "MaxWinTimes", count => CurrentArenaRecord.Win = count);
    }

    public static int CurrentArenaFailCount
    {
        get => CurrentArenaRecord.Fail;
        set => SetArenaCount(CurrentArenaFailCount, value, "MaxDefeatTimes", count => CurrentArenaRecord.Fail = count);
    }

    public static List<int> CurrentArenaCardSet => CurrentArenaRecord.CardSet;

    public static int CurrentArenaCardSetCount => CurrentArenaCardSet.Count(id => id != 0);

    public static List<int> CurrentSelectingCards => CurrentArenaRecord.SelectingCards;

    public static MirrorStatus CurrentMirrorStatus
    {
        get => MirrorEntry.Value;
        set
        {
            if (value != CurrentMirrorStatus)
            {
                MirrorEntry.Value = value;
                EventManager.Instance.Emit(MirrorChangedEvent.Create());
            }
        }
    }

    /// <summary>Offers the first three ids for the next slot; the first offer starts the draft.</summary>
    public static void FillSelectingCards(IReadOnlyList<int>? ids)
    {
        // Null or fewer than three ids changes nothing; ids after the third are ignored.
        if (ids is not { Count: >= ArenaCandidateCount })
        {
            return;
        }

        OfferCandidates(ids);
        if (CurrentArenaCardSetCount == 0)
        {
            // Written to the record and not through CurrentArenaStatus, so that the offer and the
            // status share one save and one event.
            CurrentArenaRecord.Status = ArenaStatus.Preparing;
        }

        OnArenaRecordChanged();
    }

    /// <summary>Fills an empty slot of the arena deck; the last slot ends the draft.</summary>
    public static void SetArenaCardSet(int index, int id)
    {
        if (TryFillSlot(index, id))
        {
            OnArenaRecordChanged();
        }
    }

    public static void SetArenaCardSetAndFillSelecting(int index, int id, IReadOnlyList<int>? fillIds)
    {
        // The new offer is checked before the slot is filled, so a pick is not taken when no valid
        // offer can follow it.
        if (fillIds is { Count: >= ArenaCandidateCount } && TryFillSlot(index, id))
        {
            OfferCandidates(fillIds);
            OnArenaRecordChanged();
        }
    }

    public static bool HasClaimedArenaReward(int id) => CurrentArenaRecord.ClaimedRewardIds.Contains(id);

    public static void ClaimArenaReward(int id)
    {
        if (!HasClaimedArenaReward(id))
        {
            CurrentArenaRecord.ClaimedRewardIds.Add(id);
            OnArenaRecordChanged();
        }
    }

    public static void ClearCurrentArenaRecord()
    {
        ArenaEntry.Value = new();
        OnArenaRecordChanged();
    }

    /// <summary>
    /// Clamps the count and ends the run at the limit. With a limit of 12 and 11 stored, 13 is
    /// stored as 12 and the status becomes Over; with 12 stored, 13 clamps to the same count and
    /// nothing happens.
    /// </summary>
    private static void SetArenaCount(int stored, int value, string limitKey, Action<int> store)
    {
        var limit = MetaManager.ConstantInt(limitKey);
        var count = Math.Clamp(value, 0, limit);
        if (count == stored)
        {
            return;
        }

        store(count);
        if (count == limit)
        {
            // Set before OnArenaRecordChanged, which saves the status and looks at it to decide on
            // the report.
            CurrentArenaRecord.Status = ArenaStatus.Over;
        }

        OnArenaRecordChanged();
    }

    /// <summary>
    /// Changes the record without saving, so a caller that gets true must call
    /// OnArenaRecordChanged.
    /// </summary>
    private static bool TryFillSlot(int index, int id)
    {
        // A filled slot is not overwritten, and an id must be positive because 0 marks an empty
        // slot.
        if (index is < 0 or >= ArenaDeckSize || CurrentArenaCardSet[index] != 0 || id <= 0)
        {
            return false;
        }

        CurrentArenaCardSet[index] = id;
        // Tests the index and not how many slots are filled, so slots have to be filled in
        // ascending order, with index 4 last.
        if (index == ArenaDeckSize - 1)
        {
            CurrentArenaRecord.Status = ArenaStatus.Challenging;
        }

        return true;
    }

    /// <summary>
    /// Needs at least three ids, which both callers check first. The list keeps its length, as its
    /// places are overwritten.
    /// </summary>
    private static void OfferCandidates(IReadOnlyList<int> ids)
    {
        for (var i = 0; i < ArenaCandidateCount; i++)
        {
            CurrentSelectingCards[i] = ids[i];
        }
    }

    private static void OnArenaRecordChanged()
    {
        // Saving comes first, so handlers of the event run when the change is already stored.
        ArenaEntry.Save();
        EventManager.Instance.Emit(ArenaChangedEvent.Create());
        if (CurrentArenaStatus == ArenaStatus.Over)
        {
            PlatformEntry.Report("finish_random", ("winNum", StoredText.Of(CurrentArenaWinCount)));
        }
    }
}

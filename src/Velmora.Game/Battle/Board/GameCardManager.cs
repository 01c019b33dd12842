namespace Velmora;

/// <summary>A side's board: fifteen cells, numbered row by row from the top left, with at most one card each.</summary>
public sealed partial class GameCardManager : Component
{
    private const int Columns = 5;

    private readonly Node[] poses = new Node[GameConstance.AllCellsCount];

    /// <summary>The tiles that show the rarity of the card in each cell.</summary>
    private readonly Image[] bases = new Image[GameConstance.AllCellsCount];

    private bool isActive;

    public GameCardManager(GameFighter fighter)
    {
        Fighter = fighter;
        for (var pos = 0; pos < poses.Length; pos++)
        {
            var place = new Vector2(pos % Columns - 2, 1 - pos / Columns) * GameConstance.CellSpacing;
            bases[pos] = new Image().Sized(82).At(place);
            poses[pos] = new Node($"Cell{pos}").At(place);
        }

        // All tiles lie under all cards, so that a figure may lean over its neighbour's.
        this.Add(bases).Add(poses);
    }

    public GameFighter Fighter { get; }

    /// <summary>The cards by cell.</summary>
    public Dictionary<int, GameCard> cards { get; } = [];

    /// <summary>One more than the number of Dragon merges on this board.</summary>
    public int comboCount { get; set; } = 1;

    public bool Active() => isActive;

    public void SetActive(bool active) => isActive = active;

    public void GameStart() => isActive = true;

    public void GameEnd()
    {
        isActive = false;
        OnDragCancel();
        ForEachCard(static card => card.GameEnd());
    }

    /// <summary>Puts a new card in a cell, in place of the one that is there.</summary>
    public void CreateCard(int pos, int id, int dot)
    {
        RemoveCardAt(pos);
        var card = BattleAssetsManager.GetCardTemplate(id).Instantiate<GameCard>(poses[pos]);
        (card.CardManager, card.Pos) = (this, pos);
        card.GameInit(new GameCard.CardConfig(id, Fighter.GetCardLevel(id), dot, Fighter.GetCardPower(id), DisplayOnly: false));
        Seat(card, pos);

        // The tile springs up with its figure, so that a new card never shows as a bare tile.
        bases[pos].Node.TweenScale(1, GameCard.PopSeconds).From(0).WithEase(Ease.OutBack);
        if (Fighter.IsSelfPlayer)
        {
            UserAchievementData.SetAchievementRecord(UserAchievementData.AchievementType.BattleCardIdStars, id, dot);
            UserQuestData.SetQuestCurrentValueViaType(QuestType.MergeAnyCardStar, id, dot);
        }
    }

    public void CreateRandom()
    {
        if (GetOneEmptyPos() is >= 0 and var pos)
        {
            CreateCard(pos, Fighter.GetRandomCardId(), 1);
        }
    }

    /// <summary>Creates a card at the end of the frame, unless by then the board has stopped or the cell has changed.</summary>
    public void CreateCardDelay(int pos, int id, int dot)
    {
        StartRoutine(Create(GetCardViaPos(pos)));

        IEnumerator<Yield> Create(GameCard? replaced)
        {
            yield return Yield.EndOfFrame;
            if (isActive && GetCardViaPos(pos) == replaced)
            {
                CreateCard(pos, id, dot);
            }
        }
    }

    public void RemoveCardAt(int pos)
    {
        if (cards.TryGetValue(pos, out var card))
        {
            if (pos == selectCardPos)
            {
                OnDragCancel();
            }

            card.DestroyMe();
            cards.Remove(pos);
            bases[pos].Sprite = null;
        }
    }

    public void SetCardPower(int id, int power)
    {
        foreach (var card in cards.Values)
        {
            if (card.Id == id)
            {
                card.SetPowerTo(power);
            }
        }
    }

    public void PauseAllCardAnimation() => ForEachCard(static card => card.sp.PauseAnimation());

    public void ResumeAllCardAnimation() => ForEachCard(static card => card.sp.ResumeAnimation());

    protected override void Update()
    {
        // The cells are walked rather than the map, which what a card does may change.
        for (var pos = 0; pos < poses.Length && isActive; pos++)
        {
            GetCardViaPos(pos)?.Move(Time.DeltaTime);
        }
    }

    private void ForEachCard(Action<GameCard> action)
    {
        foreach (var card in cards.Values)
        {
            action(card);
        }
    }

    private void Seat(GameCard card, int pos)
    {
        card.Pos = pos;
        card.Node.SetParent(poses[pos], keepWorldPlacement: false);
        cards[pos] = card;
        bases[pos].Sprite = Content.Sprite($"board/tile_{MetaManager.cardBaseMetas[card.Id].rare}");
    }
}

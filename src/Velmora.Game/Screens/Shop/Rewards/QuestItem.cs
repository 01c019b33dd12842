namespace Velmora;

/// <summary>One quest: what it asks, how far it is, and its rewards on the button that claims them.</summary>
public sealed partial class QuestItem : Component
{
    public Action<QuestItem>? OnClickRewardCallback { get; set; }

    public Node RewardsTransform => rewardsParent;

    public int QuestId
    {
        get;
        set
        {
            field = value;
            var quest = MetaManager.questMetas[value];
            titleText.Text = MultiLanguageMeta.TryGetText(quest.ml_name);
            descriptionText.Text = MultiLanguageMeta.TryGetText(quest.ml_desc);
            icon.Sprite = Content.Sprite(PictureOf(quest.Type));
        }
    }

    public int RewardDiamonds { get; set => ShowReward(rewardDiamondsText, field = value); }

    public int RewardCoins { get; set => ShowReward(rewardCoinsText, field = value); }

    public float QuestProgress { get => progress.Value; set => progress.Value = value; }

    public string QuestProgressText { get => progressText.Text; set => progressText.Text = value; }

    public bool Visible { get => itemGroup.Alpha > 0.01f; set => itemGroup.Alpha = value ? 1 : 0; }

    /// <summary>Not yet claimed.</summary>
    public bool Available
    {
        get;
        set
        {
            field = value;
            unavailableCover.Active = !value;
            claimCaption.Switch(value);
            UIHelper.SetGray(progress.Node, !value);
        }
    } = true;

    /// <summary>Can be claimed now.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = itemGroup.BlocksRaycasts = itemGroup.Interactable = value;
            UIHelper.SetGray(rewardsParent, !value);
            progress.SetTone(value ? Tone.Green : Tone.Blue);
        }
    } = true;

    public void OnRewardClick()
    {
        if (QuestId != 0 && Interactable && Available)
        {
            Logs.Info(FormattableString.Invariant($"Click Quest Reward {QuestId}"));
            OnClickRewardCallback?.Invoke(this);
        }
    }

    private static void ShowReward(Label text, int amount)
    {
        text.Text = Kit.Number(amount);
        text.Node.Parent?.Active = amount > 0;
    }
}

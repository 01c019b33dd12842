namespace Velmora;

/// <summary>The roulette that presents the boss which the battle has already drawn.</summary>
public sealed partial class RandomBossDialog : UIWindow<RandomBossDialog>
{
    private const float itemSpacing = 160;
    private const float scaleThreshold = 80;

    // A boss fades out towards the band's ends, before its name would reach the screen's edge.
    private const float FadeStart = 176;
    private const float FadeEnd = 256;

    private readonly List<int> bossIds = [.. BossModel.BossList.Keys];
    private readonly List<Node> itemTransforms = [];
    private int targetBossId;
    private bool isPlaying;
    private int childIndex = -1;

    /// <summary>The cell that last came under the pointer.</summary>
    public Node CurrentIcon => itemTransforms[childIndex];

    /// <summary>The battle goes on under it, and takes its taps.</summary>
    protected override bool WaitsToBeSeen => false;

    public static RandomBossDialog? Show(int bossId) =>
        OpenDialog(BattleDialogAsset.BattleRandomBossDialog)?.Set(dialog => dialog.targetBossId = bossId);

    /// <summary>Calls back when the strip has come to rest, and then closes.</summary>
    public void DoRandom(Action callBack)
    {
        // The strip repeats after one turn, so jumping back to 0 cannot be seen.
        Tween Leg(int cells, float seconds) =>
            itemsParent.TweenLocalMoveX(-itemSpacing * cells, seconds).From(0, applyNow: false);

        isPlaying = true;
        var target = bossIds.IndexOf(targetBossId);
        new Sequence(this)
            .Append(Leg(bossIds.Count, 0.6f).WithEase(Ease.InSine))
            .Append(Leg(bossIds.Count, 0.3f).WithLoops(3))
            .Append(Leg(target, 0.6f * target / (bossIds.Count - 1)).WithEase(Ease.OutSine))
            .AppendInterval(1)
            .OnComplete(() =>
            {
                isPlaying = false;
                callBack();
                CloseWindow();
            });
    }

    protected override void OnShow() => Init();

    protected override void OnClose() => this.KillTweens();

    // After the tweens have moved the strip in this frame: faded by where the cells were, the boss that a jump back to the
    // start brings under the pointer would be drawn invisible for a frame.
    protected override void LateUpdate()
    {
        itemTransforms.ForEach(FadeTowardsTheEnds);
        for (var index = 0; isPlaying && index < itemTransforms.Count; index++)
        {
            if (UpdateItemScale(itemTransforms[index]) > 1.001f && index != childIndex)
            {
                childIndex = index;
                AudioManager.Instance.PlaySound(SoundAsset.Spin);
            }
        }
    }

    private void Init()
    {
        for (var index = 0; index < 3 * bossIds.Count; index++)
        {
            var cell = new BossDisplayItem().At(itemSpacing * (index - bossIds.Count), 0).With(new CanvasGroup());
            cell.Show(bossIds[index % bossIds.Count]);
            itemTransforms.Add(cell.Node);
        }

        itemsParent.Add(itemTransforms);
    }

    private void FadeTowardsTheEnds(Node cell) => cell.Get<CanvasGroup>()!.Alpha =
        Math.Clamp((FadeEnd - MathF.Abs(pointer.Position.X - cell.Position.X)) / (FadeEnd - FadeStart), 0, 1);

    private float UpdateItemScale(Node cell)
    {
        var closeness = Math.Clamp(1 - MathF.Abs(pointer.Position.X - cell.Position.X) / scaleThreshold, 0, 1);
        return cell.Scaled(1 + 0.2f * closeness).Scale.X;
    }
}

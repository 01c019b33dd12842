/*
 * Shows both sides' emoji in battle. The player's pick closes the panel, plays at the player's
 * anchor and is passed to the rival, while a rival's emoji is dropped as long as the ban is on.
 * Both take their bubble from one pool in ShowEmoji, which shows nothing without it.
 */
namespace Velmora;

public sealed partial class BattleMainWindow
{
    private ObjectPool? emojiBubblePool;
    private bool rivalEmojiBanned;

    private bool emojiPanelOpen => emojiPanel.Active;

    public void OnEmojiPanelClick(bool open) => emojiPanel.Active = open;

    public void OnEmojiClick(int emojiIndex)
    {
        OnEmojiPanelClick(false);
        ShowEmoji(BattleHandOver.SelfEmojiId, emojiIndex, selfEmojiPos, EmojiBubble.BubblePosition.Bottom);
        Rival.ReceiveEmoji(emojiIndex);
    }

    public void OnBanRivalEmojiClick() => spRivalBanned.Active = rivalEmojiBanned = !rivalEmojiBanned;

    private void InitEmojiIcons()
    {
        foreach (var (index, icon) in emojiIcons.Index())
        {
            // Emoji are numbered from 1, so the first icon takes emoji 1. Without a loaded frame
            // it keeps its sprite.
            icon.Sprite = EmojiBubble.Frames(BattleHandOver.SelfEmojiId, index + 1).FirstOrDefault() ?? icon.Sprite;
        }
    }

    private void ShowRivalEmoji(int emojiIndex)
    {
        if (!rivalEmojiBanned)
        {
            ShowEmoji(BattleHandOver.RivalEmojiId, emojiIndex, rivalEmojiPos, EmojiBubble.BubblePosition.Top);
        }
    }

    private void ShowEmoji(int emojiId, int emojiIndex, Node anchor, EmojiBubble.BubblePosition position)
    {
        if (emojiBubblePool?.GetNode<EmojiBubble>() is { } bubble)
        {
            anchor.Add(bubble.At(0, 0));
            bubble.Show(position, emojiId, emojiIndex);
        }
    }
}

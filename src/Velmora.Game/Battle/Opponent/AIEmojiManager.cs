/*
 * Times the emojis of a computer side with one clock, timeSinceLastEmoji, and one threshold,
 * timeShouldSendEmoji. Update advances the clock and, once it passes the threshold, either answers
 * a pending emoji or sends one unprompted, then draws a new threshold. AfterPlayerSendEmoji
 * shortens the wait by resetting both. The choice of emoji depends on the enemy counts of the two
 * sides.
 */
namespace Velmora;

/// <summary>The emojis of a computer side: one now and then, and an answer a few seconds after the opponent's.</summary>
public sealed class AIEmojiManager(GameFighter fighter, AIInfo.AIInteractType interactType)
{
    /// <summary>For so many seconds after its own emoji it answers none.</summary>
    private const float QuietSeconds = 10;

    /// <summary>
    /// Starting at 20 lets an Active side send within its first 20 seconds, the others after 40.
    /// </summary>
    private float timeSinceLastEmoji = 20;
    private float timeShouldSendEmoji = interactType == AIInfo.AIInteractType.Active ? Rng.Range(20f, 40f) : 60;
    private bool hasEmojiToReply;

    public bool Enable { get; set; } = true;

    private int OpponentEnemies => fighter.Rival.enemySpawner.EnemyCount;
    private bool IsBehind => fighter.enemySpawner.EnemyCount > OpponentEnemies;

    public void Update(float dt)
    {
        // While disabled, the clock stands still too.
        if (!Enable || (timeSinceLastEmoji += dt) <= timeShouldSendEmoji)
        {
            return;
        }

        if (hasEmojiToReply)
        {
            ReplyEmoji();
        }
        else
        {
            SendEmojiProactive();
        }

        timeShouldSendEmoji = Rng.Range(30f, 60f);
    }

    public void AfterPlayerSendEmoji(int emojiIndex)
    {
        if (Enable && timeSinceLastEmoji >= QuietSeconds && !hasEmojiToReply)
        {
            (timeSinceLastEmoji, hasEmojiToReply, timeShouldSendEmoji) = (0, true, Rng.Range(3f, 5f));
        }
    }

    public void ReplyEmoji()
    {
        (hasEmojiToReply, timeSinceLastEmoji) = (false, 0);
        // A Passive side uses up the request and restarts the clock without sending.
        if (AIInfo.Instance.AIInteraction != AIInfo.AIInteractType.Passive)
        {
            Send(IsBehind ? Emoji.Cry : Emoji.Laugh);
        }
    }

    /// <summary>
    /// With 10 enemies against 15 it laughs, with 10 against 25 it sends Surrender, and with 12
    /// against 10 it cries.
    /// </summary>
    public void SendEmojiProactive() => Send(IsBehind ? Emoji.Cry : OpponentEnemies <= 20 ? Emoji.Laugh : Emoji.Surrender);

    public void ShowEmojiCry() => Send(Emoji.Cry);

    public void ShowEmojiLaugh() => Send(Emoji.Laugh);

    public void ShowEmojiSurrender() => Send(Emoji.Surrender);

    public void SendRandomEmoji() => Send(Rng.Range(1, 5));

    private void Send(int emojiIndex)
    {
        fighter.Rival.ReceiveEmoji(emojiIndex);
        timeSinceLastEmoji = 0;
    }

    private static class Emoji
    {
        public const int Cry = 2;
        public const int Laugh = 3;
        public const int Surrender = 4;
    }
}

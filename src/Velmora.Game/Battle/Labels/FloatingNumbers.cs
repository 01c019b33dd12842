namespace Velmora;

/// <summary>
/// Places the battle's floating numbers so that none covers another or a fixed bar of the screen, in any crowd. A hit
/// on an enemy whose last number has not risen clear yet adds to that number; a boss's or an elite's number pushes small
/// ones aside; a small hit that finds no room shows nothing. The life numbers of the bars take what room is left.
/// </summary>
public sealed class FloatingNumbers
{
    /// <summary>Room between a number and a fixed bar: the frame's rise that the number may not have had yet.</summary>
    private const float FrameRise = 3;

    /// <summary>Room between two numbers: the clear space that keeps them from reading as one, and the frame's rise.</summary>
    private static readonly float Gap = NumberSpacing.Clear + FrameRise;

    private const float Scatter = 25;

    /// <summary>A running total takes a hit only while it still shows long enough after it to be read.</summary>
    private const float ReadableSeconds = GameDamageLabel.Duration / 2;

    /// <summary>How far above its enemy a new number's box ends.</summary>
    private const float NewNumberTop = 34;

    /// <summary>Beside the enemy, then a line higher, then a line lower, when its own spot is taken.</summary>
    private static readonly Vector2[] Spots =
        [new(0, 0), new(-30, 0), new(30, 0), new(0, 26), new(-30, 26), new(30, 26), new(0, -26), new(-30, -26), new(30, -26)];

    private readonly List<GameDamageLabel> hits = [];
    private readonly List<AddSPLabel> gains = [];
    private readonly List<Rect> bars = [];
    private readonly List<Rect> taken = [];
    private readonly List<Rect> lifeFootprints = [];

    // The scatter is drawn apart from the battle's chances, so that how many numbers show never changes a battle.
    private readonly Random scatter = new(1);

    /// <summary>Tells where the fixed bars of the screen are, in world space.</summary>
    public void SetBars(IEnumerable<Rect> fixedBars)
    {
        bars.Clear();
        bars.AddRange(fixedBars);
    }

    public void ShowDamage(GameEnemy enemy, long damage, bool isCrit) => Show(enemy, damage, isCrit, isHeal: false);

    public void ShowHeal(GameEnemy enemy, long heal) => Show(enemy, heal, isCrit: false, isHeal: true);

    /// <summary>A card's SP gain, from the given spot. It pushes small hits aside, and shows nothing where it cannot fit.</summary>
    public void ShowGain(Node parent, Vector2 at, int amount)
    {
        var template = BattleAssetsManager.GetUniversalTemplate(BattleAsset.AddSPTemplate);
        var label = template.Instantiate<AddSPLabel>(parent);
        label.Write(amount);
        foreach (var spot in Spots)
        {
            label.Node.Position = at + spot;
            if (RoomAbove(label.Box, AddSPLabel.Rise) is { } rise && !MeetsStrong(label.TrackFromHere(rise)))
            {
                label.Show(amount, rise);
                RetireSmallHits(label.Track);
                gains.Add(label);
                return;
            }
        }

        label.Node.Destroy();
    }

    /// <summary>Once a frame, after everything has moved: drops what has ended, and anything that a merge pushed into another.</summary>
    public void Settle()
    {
        taken.Clear();
        lifeFootprints.Clear();
        gains.RemoveAll(static gain => !gain.IsShowing);
        foreach (var gain in gains)
        {
            taken.Add(gain.Box);
        }

        hits.RemoveAll(static hit => !hit.IsShowing);
        SettleHits(strong: true);
        SettleHits(strong: false);
        hits.RemoveAll(static hit => !hit.IsShowing);
    }

    /// <summary>
    /// Takes the room for a life number if no fixed bar is in it, it keeps clear of every number that shows and of every
    /// other numbered life bar, and its own bar keeps off the other life numbers.
    /// </summary>
    public bool TryTakeLife(Rect number, Rect bar)
    {
        var spaced = number.Inflate(Gap / 2);
        var footprint = Rect.FromCorners(Vector2.Min(spaced.Min, bar.Min), Vector2.Max(spaced.Max, bar.Max));
        if (Overlaps(taken, number.Inflate(Gap)) || Overlaps(bars, number) || Overlaps(lifeFootprints, footprint))
        {
            return false;
        }

        lifeFootprints.Add(footprint);
        return true;
    }

    /// <summary>Whether the box covers a floating number that shows.</summary>
    public bool CoversFloating(Rect box) => Overlaps(taken, box);

    private static bool Overlaps(List<Rect> boxes, Rect box)
    {
        foreach (var other in boxes)
        {
            if (other.Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    private void SettleHits(bool strong)
    {
        foreach (var hit in hits)
        {
            if (hit.IsStrong == strong && hit.IsShowing)
            {
                var box = hit.Box;
                if (Overlaps(taken, box.Inflate(Gap)) || Overlaps(bars, box))
                {
                    hit.OnEnd();
                }
                else
                {
                    taken.Add(box);
                }
            }
        }
    }

    private void Show(GameEnemy enemy, long amount, bool isCrit, bool isHeal)
    {
        var strong = enemy.IsBossOrElite;
        if (RunningTotal(enemy, isHeal) is { } total)
        {
            var (before, wasCrit) = (total.Amount, total.IsCrit);
            total.Recount(before + amount, isCrit || wasCrit);
            if (Fits(total, strong))
            {
                return;
            }

            total.Recount(before, wasCrit);
        }

        if (BattleAssetsManager.GetDamageLabel() is not { } label)
        {
            return;
        }

        label.Node.SetParent(enemy.Spawner.Fighter.parentDamage, keepWorldPlacement: false);
        if (isHeal)
        {
            label.ShowHeal(amount);
        }
        else
        {
            label.ShowDamage(amount, isCrit);
        }

        var home = enemy.Node.Position + new Vector2((float)(scatter.NextDouble() * 2 - 1) * Scatter, 0);
        if (Place(label, enemy, home, anyStrongSpot: false) || (strong && Place(label, enemy, home, anyStrongSpot: true)))
        {
            hits.Add(label);
        }
        else
        {
            label.OnEnd();
        }
    }

    /// <summary>
    /// The enemy's number of the same kind that has not yet risen clear of a new one's place and is not about to go, if
    /// there is one.
    /// </summary>
    private GameDamageLabel? RunningTotal(GameEnemy enemy, bool isHeal)
    {
        var spotTop = enemy.Node.Position.Y + NewNumberTop;
        GameDamageLabel? youngest = null;
        foreach (var hit in hits)
        {
            if (hit.Owner == enemy && hit.IsShowing && hit.IsHeal == isHeal && hit.Box.Bottom < spotTop &&
                hit.Track.Seconds >= ReadableSeconds && (youngest is null || hit.Box.Bottom < youngest.Box.Bottom))
            {
                youngest = hit;
            }
        }

        return youngest;
    }

    /// <summary>Whether a number whose text has changed still keeps clear; a strong one pushes small ones aside.</summary>
    private bool Fits(GameDamageLabel label, bool strong)
    {
        var track = label.Track;
        if (Overlaps(bars, track.Swept) || Meets(track, except: label, strongOnly: strong))
        {
            return false;
        }

        if (strong)
        {
            RetireSmallHits(track, except: label);
        }

        return true;
    }

    /// <summary>Puts the number at the first free spot around home, or with anyStrongSpot at the first that no strong one holds.</summary>
    private bool Place(GameDamageLabel label, GameEnemy enemy, Vector2 home, bool anyStrongSpot)
    {
        foreach (var spot in Spots)
        {
            label.MoveTo(home + spot);
            if (RoomAbove(label.Box, GameDamageLabel.Rise) is { } rise)
            {
                label.Follow(enemy, rise);
                if (!Meets(label.Track, except: label, strongOnly: anyStrongSpot))
                {
                    if (anyStrongSpot)
                    {
                        RetireSmallHits(label.Track, except: label);
                    }

                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How far a number may rise from the box before it reaches a fixed bar; null when it starts on one.</summary>
    private float? RoomAbove(Rect box, float wanted)
    {
        var room = wanted;
        foreach (var bar in bars)
        {
            if (bar.Right <= box.Left || box.Right <= bar.Left || bar.Top <= box.Bottom)
            {
                continue;
            }

            if (bar.Bottom < box.Top + FrameRise)
            {
                return null;
            }

            room = MathF.Min(room, bar.Bottom - box.Top - FrameRise);
        }

        return room;
    }

    private bool Meets(NumberTrack track, GameDamageLabel? except, bool strongOnly)
    {
        var wide = track with { Box = track.Box.Inflate(Gap) };
        foreach (var hit in hits)
        {
            if (hit != except && hit.IsShowing && (!strongOnly || hit.IsStrong) && wide.Meets(hit.Track))
            {
                return true;
            }
        }

        return MeetsGain(wide);
    }

    private bool MeetsStrong(NumberTrack track) => Meets(track, except: null, strongOnly: true);

    private bool MeetsGain(NumberTrack wide)
    {
        foreach (var gain in gains)
        {
            if (gain.IsShowing && wide.Meets(gain.Track))
            {
                return true;
            }
        }

        return false;
    }

    private void RetireSmallHits(NumberTrack track, GameDamageLabel? except = null)
    {
        var wide = track with { Box = track.Box.Inflate(Gap) };
        foreach (var hit in hits)
        {
            if (hit != except && hit.IsShowing && !hit.IsStrong && wide.Meets(hit.Track))
            {
                hit.OnEnd();
            }
        }
    }
}

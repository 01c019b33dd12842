/*
 * Checks the tables of cards, upgrades, bosses, walking speeds and chests against what the game
 * code needs from them. Each section compares a table's ids with the expected set, or demands
 * certain rows, and then tests every row through Require. Cards go on to Targeting and Effect,
 * which compare a row with the id lists at the top. Those lists repeat what the cards' behaviours
 * do in code, so they must change together with those behaviours.
 */
using static Velmora.Metas.CardBaseMeta;

namespace Velmora.Tests.Data;

internal sealed partial class ContentCheck
{
    /// <summary>
    /// Highest power at which the card formulas are tested; the lowest is 1.
    /// </summary>
    private const int TopPower = 5;
    /// <summary>
    /// Percent and Seconds are values of effect1Type and effect2Type, where 0 stands for a plain
    /// number.
    /// </summary>
    private const int Percent = 1;
    private const int Seconds = 2;

    /// <summary>
    /// Indexed by rarity - 1, so it needs an entry for each rarity up to MaxRare. The 9 means that
    /// ids 101 to 109 must exist, the 19 means 401 to 419.
    /// </summary>
    private static readonly int[] CardsOfRarity = [9, 8, 11, 19];
    /// <summary>
    /// Must match exactly the cards whose target is None; a card missing here fails just like one
    /// too many.
    /// </summary>
    private static readonly int[] NeverShoot = [201, 202, 203, 205, 402, 406, 418];
    /// <summary>
    /// This rule and the next work in one direction only: other cards may aim at the front or
    /// spread a debuff too.
    /// </summary>
    private static readonly int[] AimAtTheFront = [102, 306];
    private static readonly int[] SpreadADebuff = [104, 105, 109, 204, 302, 305, 307];

    // Which cards' behaviours read each effect, by the unit that they read it in.
    private static readonly int[] Effect1Plain = [102, 104, 201, 203, 207, 208, 303, 305, 306, 307, 311, 419];
    private static readonly int[] Effect1Percent = [103, 105, 109, 202, 204, 205, 206, 301, 302, 310, 405, 406, 408, 413, 418];
    private static readonly int[] Effect1Seconds = [308, 403, 407, 416];
    private static readonly int[] Effect2Plain = [405];
    private static readonly int[] Effect2Seconds = [109, 201, 203, 305, 307, 308, 403, 407, 408, 409, 413, 416];

    private static IEnumerable<int> Rarities => Enumerable.Range(1, MaxRare);

    private void Cards()
    {
        var cards = MetaManager.cardBaseMetas;
        Ids(MetaAsset.CardBase, cards, Rarities.SelectMany(rare => Enumerable.Range(rare * 100 + 1, CardsOfRarity[rare - 1])));
        Each(MetaAsset.CardBase, cards, card =>
        {
            // Integer division takes the rarity from the id: 416 / 100 is 4.
            Require(card.rare == card.id / 100, "the rarity is not id / 100");
            Require(CommonAssets.Instance.GetCardIcon(card.id) != null, "has no picture");
            Array.ForEach([card.ml_name, card.ml_desc, card.rareDesc], Text);
            Require(card is { attack: >= 0, attackClass: >= 0, attackPower: >= 0 }, "the attack or one of its steps is negative");
            StaysPositive("attackSpeed", card.CalculateAttackSpeed);
            Targeting(card);
            Effect("effect1", card.CalculateAbility1, (card.effect1Icon, card.ml_effect1Name, card.effect1Type),
                Unit(card.id, Effect1Plain, Effect1Percent, Effect1Seconds));
            // No behaviour reads the second effect as a percentage, so the percent list is empty
            // and a row that shows one fails.
            Effect("effect2", card.CalculateAbility2, (card.effect2Icon, card.ml_effect2Name, card.effect2Type),
                Unit(card.id, Effect2Plain, [], Effect2Seconds));
        });
        Each(MetaAsset.Users, MetaManager.fakeUserMetas, user =>
        {
            // The cards are dictionary keys, so five entries are also five different cards.
            Require(user.cards.Count == 5 && user.cards.Keys.All(cards.ContainsKey), "a deck is five known cards");
            Drawable(user.name);
        });

        // Null means that no behaviour reads the effect. Effect then skips the value, and a row
        // that still shows an icon fails.
        static int? Unit(int id, int[] plain, int[] percent, int[] seconds) =>
            plain.Contains(id) ? 0 : percent.Contains(id) ? Percent : seconds.Contains(id) ? Seconds : null;
    }

    private void Targeting(CardBaseMeta card)
    {
        // This reads as (target is None) == (listed in NeverShoot), so both sides must be true or
        // both false.
        Require(card.target == Targets.None == NeverShoot.Contains(card.id), "only cards that never shoot have no target");
        Require(!AimAtTheFront.Contains(card.id) || card.target == Targets.Front, "must aim at the front");
        Require(
            !SpreadADebuff.Contains(card.id) || card is { target: Targets.Random, type: Types.Debuff },
            "must be a Debuff with a Random target");
    }

    private void Effect(string name, Func<int, int, float> value, (string Icon, int Name, int Type) shown, int? unit)
    {
        if (unit is not null)
        {
            StaysPositive(name, value);
        }

        // An effect without an icon is not shown, so its type and name are left unchecked.
        if (shown.Icon.Length > 0)
        {
            // Comparing with a null unit is false, which is how an effect that is shown but never
            // read gets reported.
            Require(shown.Type == unit, $"{name} is unused, or is shown in the wrong unit");
            Require(CommonAssets.Instance.GetSkillIcon(shown.Icon) != null, $"no skill icon {shown.Icon}");
            Text(shown.Name);
        }
    }

    // The formulas are linear, so the corners are the extremes.
    private void StaysPositive(string name, Func<int, int, float> value)
    {
        var top = CardUpgradeMeta.MaxCardLevel;
        float[] corners = [value(1, 1), value(top, 1), value(1, TopPower), value(top, TopPower)];
        Require(corners.Min() > 0, $"{name} must stay above 0 at every level and power");
    }

    private void Upgrades()
    {
        // A step leads from one level to the next, so the highest level has none and the range
        // stops one short.
        var levels = Enumerable.Range(1, CardUpgradeMeta.MaxCardLevel - 1);
        // For example, the step at level 3 of rarity 2 has the id 203.
        var ids = Rarities.SelectMany(_ => levels, (rare, level) => rare * 100 + level);
        Ids(MetaAsset.CardUprade, MetaManager.cardUpgradeMetas, ids);
        Each(MetaAsset.CardUprade, MetaManager.cardUpgradeMetas, step =>
        {
            Require(step.Rare == step.id / 100, "the rarity is not id / 100");
            Require(step is { Cost: >= 1, Copies: >= 1, Crit: >= 0 }, "must cost at least a coin and a piece");
        });
    }

    private void Bosses()
    {
        Ids(MetaAsset.Boss, MetaManager.bossMetas, Enumerable.Range(911, 5));
        Each(MetaAsset.Boss, MetaManager.bossMetas, boss =>
        {
            Text(boss.NameMl);
            // The bound is exclusive, so a cooldown of exactly 2 s fails.
            Require(boss.SkillIntervalSeconds > 2, "skillCoolDown must be above 2 s");
            Require(CommonAssets.Instance.GetBossIcon(boss.id) != null, "has no picture");
        });
        // Speeds are needed for the three ordinary enemy kinds and for every boss, so adding a
        // boss also calls for a row here.
        Ids(
            MetaAsset.WalkingSpeed, MetaManager.walkingSpeedMetas,
            [.. new[] { EnemyType.Normal, EnemyType.Fast, EnemyType.Elite }.Select(kind => (int)kind), .. MetaManager.bossMetas.Keys]);
        // The smallest of the three speeds is above 0 only if all of them are.
        Each(MetaAsset.WalkingSpeed, MetaManager.walkingSpeedMetas, walker =>
            Require(Math.Min(walker.Speed, Math.Min(walker.SpeedAsSecond, walker.SpeedInCoop)) > 0, "must walk"));
    }

    private void Chests()
    {
        // These rows must exist; unlike the tables checked with Ids, this one may hold others as
        // well.
        foreach (var id in (int[])[1004, 1101, 1102, 1103, 1104, 1201, 1202])
        {
            At(MetaAsset.CardChest, () => Require(MetaManager.cardChestMetas.ContainsKey(id), $"needs the row {id}"));
        }

        Each(MetaAsset.CardChest, MetaManager.cardChestMetas, chest =>
        {
            // A chest's id must also be known as an item of type Chest.
            Item(chest.id, ItemMeta.ItemType.Chest);
            Require(Rarities.Contains(chest.Quality), "the quality is out of range");
            if (chest.IsSpecificRewards)
            {
                FixedContents(chest);
            }
            else
            {
                ClassContents(chest);
            }
        });
        Each(MetaAsset.CardStack, MetaManager.cardStackMetas, stack =>
        {
            foreach (var (rare, threshold) in stack.qualityStackMap)
            {
                // The count includes the row itself, so 1 means that no other row shares the
                // threshold.
                var equal = MetaManager.cardStackMetas.Values.Count(other => other.qualityStackMap[rare] == threshold);
                Require(threshold >= 1 && equal == 1, $"thresholds of rarity {rare} must be distinct and at least 1");
            }
        });
    }

    private void FixedContents(CardChestMeta chest)
    {
        Require(chest.SpecificContent.Count > 0, "is empty");
        foreach (var (rare, choices) in chest.SpecificContent)
        {
            // The sum of 100 lets each weight be read as a percentage within its rarity.
            Require(choices.Sum(choice => choice.Weight) == 100, $"the weights of rarity {rare} must sum to 100");
            choices.ForEach(choice =>
                Require(CardRareCache[rare].Contains(choice.Id) && choice.Count > 0, $"no card {choice.Id} of rarity {rare}"));
        }
    }

    private void ClassContents(CardChestMeta chest)
    {
        // Every class of the rank table needs contents, so a new class fails here until each chest
        // without fixed contents covers it.
        foreach (var level in MetaManager.rankLevelMetas.Keys)
        {
            Require(chest.ClassDriveContent.TryGetValue(level, out var content), $"has nothing for class {level}");
            // The chance is a fraction, so 5 percent is 0.05 and not 5.
            Require(content.LegendaryCardChance is >= 0 and <= 1, $"the chance of class {level} is out of range");
            foreach (var rare in Rarities)
            {
                var count = CardChestMeta.ContentCardCount(content, rare);
                var stacks = CardStackMeta.GetStackCount(rare, count);
                // There may be no more stacks than different cards of the rarity, nor more than
                // cards to hand out. A count of 0 still allows one stack.
                Require(stacks <= Math.Min(CardRareCache[rare].Count, Math.Max(1, count)), $"class {level} has too many stacks");
            }
        }
    }
}

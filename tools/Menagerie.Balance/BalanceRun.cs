/*
 * Plays one seeded game with the bot and fills a RunRecord from it. Play steps the headless game,
 * and after each step Watch compares the store, cash areas, tutorial steps and the bot's sight
 * with what it saw before. Changes become milestones and activity moments, which the chart, the
 * report and the dead stretch search read later. The loop ends at the time limit or once the level
 * and the three first-time events have been seen; the tutorial is not waited for.
 */
using System.Diagnostics;
using Menagerie.Autopilot;
using Menagerie.Content.Shop;
using Menagerie.Economy;
using Menagerie.Platform.Storage;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Balance;

/// <summary>Plays one seed from a new save with the bot, headless, and records what the report needs.</summary>
public static class BalanceRun
{
    public const string FirstSale = "First sale";
    public const string TutorialEnd = "Tutorial done";
    public const string LevelEnd = "Level done";
    public const string FirstRide = "First ship ride";
    public const string FirstRare = "First rare animal in the lagoon";
    public const string FirstTip = "First tip picked up";

    public static RunRecord Play(int seed, double limitSeconds)
    {
        var record = new RunRecord(seed);
        // Started before the game is built, so the wall time includes the setup.
        var clock = Stopwatch.StartNew();
        using var save = new MemoryKeyValueStore();
        using var play = new HeadlessPlay(save, seed);
        // The game is stepped and the bot's sight refreshed before Watch is created, because Watch
        // copies the cash areas and tutorial steps once, in its field initializers.
        play.Step();
        play.Bot.Sight.Refresh();
        var watch = new Watch(play, record);
        while (play.Seconds < limitSeconds && !watch.AllSeen)
        {
            play.Step();
            watch.Look(play.Seconds);
        }

        record.Seconds = play.Seconds;
        record.WallSeconds = clock.Elapsed.TotalSeconds;
        record.Faults = play.World.Faults.Count;
        record.FirstFault = play.World.Faults.First?.Summary;
        return record;
    }

    /// <summary>Compares the save with the last frame's and writes down what changed.</summary>
    private sealed class Watch(HeadlessPlay play, RunRecord record)
    {
        private readonly IKeyValueStore save = play.World.Store;
        private readonly List<CashArea> areas = [.. play.Bot.Sight.CashAreas];
        private readonly List<TutorialBase> steps = [.. play.World.FindComponents<TutorialBase>(includeInactive: true)];
        /// <summary>
        /// Holds areas, tutorial steps and first-time names together. Add returns false for what is
        /// already in it, which is how each is marked a single time.
        /// </summary>
        private readonly HashSet<object> seen = [];
        private readonly (string Key, string Name)[] stats = [("PlayerSpeed", "Speed"), ("PlayerCapacity", "Backpack")];
        private readonly Dictionary<string, int> statLevels = [];
        private int cash = ShopLayout.StartCash;
        private int paid;
        private int tipsOnGround;
        private double nextSample;

        public bool LevelDone { get; private set; }

        /// <summary>The level is done and the ship, the lagoon and its visitors' tips have each been had once.</summary>
        public bool AllSeen => LevelDone && seen.Contains(FirstRide) && seen.Contains(FirstRare) && seen.Contains(FirstTip);

        public void Look(double now)
        {
            var cashNow = save.GetInt("PlayerMoney", ShopLayout.StartCash);
            var paidNow = save.GetInt("LifeTimeCashIn", 0);
            // Only a rise counts as income. Spending lowers the cash and adds no activity by
            // itself, though what it buys may add a milestone.
            if (cashNow > cash || paidNow > paid)
            {
                record.Activity.Add(now);
            }

            // Here paid still holds the previous look's total, so this must come before the
            // assignment below, or the step from 0 would be missed.
            if (paid == 0 && paidNow > 0)
            {
                Mark(now, MilestoneKind.FirstSale, FirstSale);
            }

            (cash, paid) = (cashNow, paidNow);
            LookAtAreas(now);
            LookAtStats(now);
            LookAtTutorial(now);
            LookAtFirstTimes(now);
            if (now >= nextSample)
            {
                record.Cash.Add((now, cashNow));
                // Counted from this look, not from a fixed grid, so samples lie at least a second
                // apart. As nextSample starts at 0, the first look takes one too.
                nextSample = now + 1d;
            }
        }

        private void LookAtAreas(double now)
        {
            foreach (var area in areas)
            {
                if (area.IsDone && seen.Add(area))
                {
                    Mark(now, MilestoneKind.Unlock, AreaName(area));
                }
            }

            // Runs after the loop, so the last area's own milestone comes before the level's end
            // in the list.
            if (!LevelDone && areas.TrueForAll(a => a.IsDone))
            {
                LevelDone = true;
                Mark(now, MilestoneKind.LevelEnd, LevelEnd);
            }
        }

        private void LookAtStats(double now)
        {
            foreach (var (key, name) in stats)
            {
                var level = save.GetInt(key, 1);
                var before = statLevels.GetValueOrDefault(key, 1);
                // Marks each level passed since the last look: a jump from 1 to 3 writes both
                // level 2 and level 3. A missing key reads as level 1, so a new save marks
                // nothing.
                for (var reached = before + 1; reached <= level; reached++)
                {
                    Mark(now, MilestoneKind.Upgrade, $"{name} level {reached}");
                }

                statLevels[key] = level;
            }
        }

        private void LookAtTutorial(double now)
        {
            foreach (var step in steps)
            {
                if (step.IsDone && seen.Add(step))
                {
                    Mark(now, MilestoneKind.Tutorial, step.PrefsKey);
                    if (steps.TrueForAll(s => s.IsDone))
                    {
                        Mark(now, MilestoneKind.Tutorial, TutorialEnd);
                    }
                }
            }
        }

        private void LookAtFirstTimes(double now)
        {
            var sight = play.Bot.Sight;
            var tips = TipsOnGround.Value(play.World);
            FirstTime(now, FirstRide, sight.IsRiding);
            FirstTime(now, FirstRare, sight.RareStore is { animalCount: > 0 });
            // Fewer tips on the ground than at the last look is taken as a pickup: going from 2 to
            // 1 counts, from 1 to 2 does not. The stored count must therefore be updated after
            // this check.
            FirstTime(now, FirstTip, tips < tipsOnGround);
            tipsOnGround = tips;
        }

        private void FirstTime(double now, string name, bool happened)
        {
            if (happened && seen.Add(name))
            {
                Mark(now, MilestoneKind.FirstTime, name);
            }
        }

        private void Mark(double now, MilestoneKind kind, string name)
        {
            record.Milestones.Add(new Milestone(now, kind, name));
            // A milestone is progress, so it also ends a dead stretch. Income in the same look may
            // add the same moment twice, which only makes a gap of zero.
            record.Activity.Add(now);
        }

        /// <summary>
        /// The lagoon is told by its key before the animal is looked at. If any link to the animal
        /// type is null, the name falls back to the area's key.
        /// </summary>
        private static string AreaName(CashArea area) =>
            area.extraKey == RareIsletContent.RareExtraKey ? "Rare lagoon"
            : area.Store?.animalSpawner?.animalPrefab?.animalType is { } kind ? $"{kind} store" : $"Cash area {area.extraKey}";
    }
}

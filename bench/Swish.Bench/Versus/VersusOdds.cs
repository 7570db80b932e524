/*
 * Turns simulated play into printed Markdown tables and summary lines, with the mode taken from
 * the second argument. The position and match runs build a new arena with its own fixed seed for
 * each position or match, override the computer's tuning on it, and step frames until enough has
 * happened or a frame cap is reached. Results come from handlers on the static ShootBase events
 * and, for matches, from the controller's final state. The allocation run drives the frame
 * benchmark instead, and the pace run is handed to ThrowCycle.
 */
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Scenes.Versus;
using Swish.Game.Shooting;

namespace Swish.Bench.Versus;

/// <summary>
/// Measures, headless in the real match scene with real physics: the computer's hit rate and goal types at each
/// shooting position ("versus-odds positions [throws] [offset]"); how 60-second matches end against a stand-in player
/// who scores three throws in four or one in two at the real shooter's pace, with an aim time of its own
/// ("versus-odds matches [matches] [aim seconds] [offset] [delay]", the last two to try a tuning); the real swipe
/// shooter's throw cycle ("versus-odds pace [throws]"); and which versus frames allocate ("versus-odds alloc [frames]").
/// </summary>
internal static class VersusOdds
{
    public static void Run(string[] args)
    {
        var what = args.Length > 1 ? args[1] : "positions";
        // The count means throws, frames or matches, depending on the mode.
        var count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 200;
        if (what == "pace")
        {
            ThrowCycle.Run(count);
            return;
        }

        if (what == "alloc")
        {
            Allocations(count);
            return;
        }

        // Any word not matched here or above falls through to the matches run.
        if (what == "positions")
        {
            var offset = args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : VersusTable.Authored.CompetitorOffset;
            Positions(count, offset);
        }
        else
        {
            // The aim times: a quick player, an ordinary one, a careful one (ready ball to release, swipe included).
            float[] aims = args.Length > 3 ? [float.Parse(args[3], CultureInfo.InvariantCulture)] : [0.5f, 0.8f, 1.2f];
            // Trial values for the computer, to try a tuning before it goes into the template.
            var offset = args.Length > 4 ? float.Parse(args[4], CultureInfo.InvariantCulture) : VersusTable.Authored.CompetitorOffset;
            // The fourth argument is the aim time in this mode but the offset in the positions
            // mode, so the tuning values sit one place further along here.
            var delay = args.Length > 5 ? float.Parse(args[5], CultureInfo.InvariantCulture) : VersusTable.Authored.CompetitorDelay;
            Console.WriteLine($"delay {delay} s, offset {offset}°, 60-second matches");
            Console.WriteLine("| player scores | aim, s | matches | player won | mean score (player : computer) | throws a match (player : computer) | overtimes |");
            Console.WriteLine("|---|---|---|---|---|---|---|");
            // One row for each pair of aim and hit rate: the three default aims with two rates
            // give six rows, or 1,200 matches at the default count of 200.
            foreach (var aim in aims)
            {
                foreach (var rate in new[] { 0.75f, 0.5f })
                {
                    Matches(rate, aim, count, offset, delay);
                }
            }
        }
    }

    private static void Positions(int throws, float offset)
    {
        Console.WriteLine($"offset {offset}°, delay {VersusTable.Authored.CompetitorDelay} s, {throws} throws a position");
        Console.WriteLine("| Position | angle | z | throws | goals | hit rate | CLEAR | NORMAL | HOOP |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        var all = VersusTable.Authored.ShootPoints;
        int totalThrows = 0, totalGoals = 0;
        for (var p = 0; p < all.Count; p++)
        {
            var arena = new VersusArena(seed: 100 + p);
            var c = arena.Controller;
            // A clock far longer than the run keeps the time limit from ending the match before
            // the throws are done.
            c._gameTime = 1_000_000;
            // With a single point in the list, the computer's results belong to this position
            // alone.
            c._shootPoints = [all[p]];
            arena.Ai._shootOffset = offset;
            c.InitData();
            c.Play();
            var shots = 0;
            var kinds = new int[3];
            var fails = 0;
            Action<ShootBase> onShoot = s => shots += s is ShootAI ? 1 : 0;
            // The player's shooter is in the scene too and shares these static events, so the
            // handlers count only ShootAI. The goal type's number is the index into the three
            // slots.
            Action<GoalType, ShootBase> onGoal = (t, s) =>
            {
                if (s is ShootAI)
                {
                    kinds[(int)t]++;
                }
            };
            Action<ShootBase> onFail = s => fails += s is ShootAI ? 1 : 0;
            ShootBase.EventShoot.Add(onShoot);
            ShootBase.EventOnGoal.Add(onGoal);
            ShootBase.EventOnFail.Add(onFail);
            var frames = 0;
            // Only landed throws count towards the target. The cap allows 20 simulated seconds a
            // throw, so 200 throws stop at 240,000 frames at the latest, and a row may then show
            // fewer than asked for.
            while (kinds[0] + kinds[1] + kinds[2] + fails < throws && frames++ < throws * 60 * 20)
            {
                arena.Engine.Frame(VersusArena.FrameTime);
            }

            var goals = kinds[0] + kinds[1] + kinds[2];
            var landed = goals + fails;
            totalThrows += landed;
            totalGoals += goals;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {p + 1} | {all[p].angle:0} | {all[p].z:0.0} | {landed} | {goals} | {goals / (float)Math.Max(1, landed):P0} | {kinds[(int)GoalType.CLEAR]} | {kinds[(int)GoalType.NORMAL]} | {kinds[(int)GoalType.HOOP]} |"));
        }

        // The overall rate divides summed goals by summed landings, so a position with fewer
        // landings weighs less than it would in a mean of the rows.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| all | | | {totalThrows} | {totalGoals} | {totalGoals / (float)Math.Max(1, totalThrows):P0} | | | |"));
    }

    /// <summary>Which frames of a versus match allocate, and how much: per-frame work or the frames of throws and goals.</summary>
    private static void Allocations(int frames)
    {
        var bench = new VersusFrameBenchmark();
        // Setup plays 2,400 warm-up frames before the handlers are added, which keeps first-use
        // allocations and warm-up throws out of the figures.
        bench.Setup();
        var events = 0;
        Action<ShootBase> onShoot = _ => events++;
        Action<GoalType, ShootBase> onGoal = (_, _) => events++;
        Action<ShootBase> onFail = _ => events++;
        ShootBase.EventShoot.Add(onShoot);
        ShootBase.EventOnGoal.Add(onGoal);
        ShootBase.EventOnFail.Add(onFail);
        long quiet = 0, busy = 0;
        int quietFrames = 0, busyFrames = 0, allocatingQuiet = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = events;
            // This counter covers the current thread only, so work on other threads does not show.
            // The same variable then becomes the difference across the one frame.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            bench.Frame();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // A changed event count marks the whole frame as busy, so its ordinary per-frame
            // allocations are counted there as well.
            if (events != before)
            {
                busy += bytes;
                busyFrames++;
            }
            else
            {
                quiet += bytes;
                quietFrames++;
                allocatingQuiet += bytes > 0 ? 1 : 0;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames: {busyFrames} with a throw, goal or miss allocated {busy} B ({busy / (float)Math.Max(1, busyFrames):0} B each); {quietFrames} others allocated {quiet} B ({allocatingQuiet} of them allocated at all)"));
    }

    private static void Matches(float rate, float aim, int matches, float offset, float delay)
    {
        int won = 0, playerPoints = 0, cpuPoints = 0, overtimes = 0, playerThrows = 0, cpuThrows = 0;
        Action<ShootBase> onShoot = s =>
        {
            if (s is ShootAI)
            {
                cpuThrows++;
            }
            else
            {
                // Any shooter that is not ShootAI counts as the player, which here is the
                // PacedShooter.
                playerThrows++;
            }
        };
        for (var m = 0; m < matches; m++)
        {
            // Seeds depend only on the match number, so every row of the table starts from the
            // same series. The template swaps in a PacedShooter with this row's rate and aim
            // before the scene builds its player.
            var arena = new VersusArena(seed: 1000 + m, beforeLoad: engine =>
                engine.Templates.Register(Swish.Game.Versus.MultiModelController.PlayerTemplatePath, new Template("Player", built =>
                {
                    var go = new GameObject(built, "Player");
                    var shooter = go.AddComponent(new PacedShooter { hitRate = rate, aim = aim });
                    ShooterRig.Equip(shooter, BallTemplate.Create());
                    return go;
                })));
            arena.Ai._shootOffset = offset;
            arena.Ai._shootDelayTime = delay;
            var c = arena.Controller;
            ShootBase.EventShoot.Add(onShoot);
            var frames = 0;
            // The cap is 36,000 frames, ten simulated minutes including the countdown and any
            // overtime. A match that reaches it is still tallied with the score it has then.
            while (!c.IsFinished && frames++ < 60 * 600)
            {
                arena.Engine.Frame(VersusArena.FrameTime);
            }

            won += c.IsPlayerWin ? 1 : 0;
            playerPoints += c.Player.Score;
            cpuPoints += c.Competitor.Score;
            overtimes += c.Overtimes;
        }

        // Scores and throws are means per match, while overtimes is the total over all matches:
        // 120 wins in 200 print as 120 and 60 percent.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {rate:P0} | {aim:0.0} | {matches} | {won} ({won / (float)matches:P0}) | {playerPoints / (float)matches:0.0} : {cpuPoints / (float)matches:0.0} | {playerThrows / (float)matches:0.0} : {cpuThrows / (float)matches:0.0} | {overtimes} |"));
    }
}

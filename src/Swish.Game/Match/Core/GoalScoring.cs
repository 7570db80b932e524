using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>
/// The one goal-scoring step every match runs, always in this order: the sheet records the goal; its points are
/// fixed (a hoop bonus on show is collected on the way); the fire bar fills, with its sound when this goal lit it
/// (so the goal that lights the fire is not doubled, the next one is); the score rises; the pop-up says the points;
/// the hoop plays the goal's effect. What a match does besides (its reward counters, the next position, a guide
/// step) follows the step in its controller.
/// </summary>
public static class GoalScoring
{
    /// <summary>Scores a goal on the sheet and returns its points.</summary>
    /// <param name="engine">The match's engine (for the pop-up's words).</param>
    /// <param name="sheet">The shooter's score sheet.</param>
    /// <param name="type">The kind of goal.</param>
    /// <param name="energyPerGoal">Fire-bar energy a goal adds.</param>
    /// <param name="bonus">Collects a hoop bonus on show at a HOOP goal; null where the match has none.</param>
    /// <param name="popUp">The pop-up that tells the points, if the match shows one for this sheet.</param>
    /// <param name="perfectKey">The catalogue key of a clean goal's line on the pop-up; null shows no line.</param>
    /// <param name="restartPopUp">Play the pop-up again from its start when it is still showing.</param>
    /// <param name="fireSound">Play the fire's sound when this goal lights it (the player's sheet only).</param>
    public static int Score(
        GameEngine engine, GamePlayer sheet, GoalType type, int energyPerGoal, IGoalBonus? bonus,
        PlusScoreText? popUp, string? perfectKey, bool restartPopUp, bool fireSound)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(sheet);
        var factor = sheet.ScoreFactor;
        var points = sheet.RecordGoal(type);
        var hoop = HoopCore.share;
        if (type == GoalType.HOOP && bonus != null && hoop != null && hoop.IsBonusShow)
        {
            points = bonus.Collect(sheet, hoop, factor);
            hoop.HideBonus();
        }

        if (ScoreRules.AddGoalEnergy(sheet, energyPerGoal) && fireSound)
        {
            GameSoundController.share?.PlayComboFire();
        }

        sheet.Score += points;
        popUp?.ShowGoal(type, points, PopUpLine(engine, type, perfectKey), restartPopUp);
        hoop?.PlayGoalEffect((int)type);
        return points;
    }

    // A clean goal says its line; others clear the line, and a sheet without words (the computer's) keeps none.
    private static string? PopUpLine(GameEngine engine, GoalType type, string? perfectKey) =>
        perfectKey == null ? null : type == GoalType.CLEAR ? GameTexts.Text(engine, perfectKey) : "";
}

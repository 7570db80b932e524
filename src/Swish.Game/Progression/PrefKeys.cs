namespace Swish.Game.Progression;

/// <summary>
/// Every preference-store key the game uses, in one place so writer and reader cannot drift apart.
/// Per-item keys are a prefix followed by the level/task id in decimal or the ball's name unchanged;
/// cool-down keys are the names given to each cool-down by the scene setup.
/// </summary>
public static class PrefKeys
{
    public const string CoinCount = "Coin_Count";
    public const string CashCount = "Cash_Count";
    public const string JourneyLevel = "Journey_level";
    public const string LevelPrefix = "Level_";
    public const string MissionPrefix = "Mission_";
    public const string MissionGetBonusPrefix = "Mission_GetBonus_";
    public const string BallPrefix = "Ball_";
    public const string UsingBallId = "Using_Ball_ID";
    public const string RecordChallenge = "SR_Challenge";
    public const string RecordArcade = "SR_Arcade";
    public const string RecordAttack = "SR_Attack";
    public const string RecordNotMiss = "SR_NotMiss";
    public const string RecordFreeThrow = "SR_FreeThrow";
    public const string RecordThreePoint = "SR_ThreePoint";
    public const string ChallengeLevel = "CD_Level";
    public const string ChallengeScore = "CD_Score";
    public const string Music = "Music";
    public const string Audio = "Audio";
    public const string IsRate = "isRate";
    public const string Language = "Language";
    public const string UserName = "User_Name";
    public const string NewGuide = "New_Guide";
    public const string SwipeHints = "Swipe_Hints";
    public const string EnergyCount = "Energy_Count";
    public const string EnergyCDEnd = "Energy_CDEnd";
    public const string CoinVideoTimes = "CoinVideoTimes";
    public const string CashVideoTimes = "CashVideoTimes";
    public const string EnergyVideoTimes = "EnergyVideoTimes";
    public const string VideoTomorrow = "Video_Tomorrow";
    public const string FreeCoinCD = "FreeCoin_CD";
    public const string VideoCashCD = "VideoCash_CD";
    public const string VideoEnergyCD = "VideoEnergy_CD";
    public const string Sun = "sun";
    public const string Fire = "fire";
}

/*
 * Checks that GlobalData works directly on the preference store: values are written at once and
 * read again on each query. The base class supplies Data, Store and Context on one shared object
 * and has already run the first frame. Tests change one side and look at the other, calling Data
 * and reading Store or the reverse. Court settings come from a replaceable CourtTable, where
 * Context.sceneID chooses the court for the current game time.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Progression;

public sealed class GlobalDataTests : GlobalDataTest
{
    [Fact]
    public void FreshInstallReadsTheNewPlayerDefaults()
    {
        Assert.Same(Data, GlobalData.share);
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Coin));
        Assert.Equal(0, Data.GetUserMoney(MoneyType.Cash));
        Assert.Equal(1, Data.GetCurrentJourneyLevel());
        Assert.Equal(1, Data.UsingBall);
        Assert.False(Data.IsRate);
        Assert.False(new LevelProfile { id = 1 }.IsFinished(Engine.Preferences));
        Assert.False(new TaskProfile { id = 1 }.IsFinished(Engine.Preferences));
        Assert.False(new TaskProfile { id = 1 }.IsBonusTaken(Engine.Preferences));

        var player = Data.Player;
        Assert.NotNull(player);
        Assert.Equal(("1111", "", 100), (player.id, player.name, player.force));
        // No name is saved yet, so the name to show is given as a text key instead of the empty
        // string.
        Assert.Equal(PlayerInfo.PlayerNameKey, player.ShownName.Key);

        // Reading defaults must not have written anything but the two sound switches below.
        Assert.False(Store.HasKey("Coin_Count"));
        Assert.False(Store.HasKey("Journey_level"));
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Audio")]
    public void SoundSwitchIsSavedOnOnTheFirstQueryAndKeepsThePlayersChoice(string key)
    {
        // The theory's key selects a matching pair of query and save methods, so both switches go
        // through the same steps.
        Func<bool> isOn = key == "Music" ? Data.IsBMGOn : Data.IsAudioOn;
        Action<int> save = key == "Music" ? Data.SaveBMGPrefs : Data.SaveAudioPrefs;

        Assert.False(Store.HasKey(key));
        // The query itself stores the default: the key is absent before this call and holds 1
        // after it. The fallback of -1 in the reads tells a stored value from a missing one.
        Assert.True(isOn());
        Assert.Equal(1, Store.GetInt(key, -1));

        save(0);
        Assert.False(isOn());
        Assert.Equal(0, Store.GetInt(key, -1));

        save(1);
        Assert.True(isOn());
    }

    [Fact]
    public void PlayerAndChallengeProgressDoNotExistBeforeTheFirstFrame()
    {
        // No frame is stepped after this, so only what happens on creation has taken place. The
        // shared instance already points to the newest component, while the player is still null
        // and asking for challenge progress throws.
        var late = new GameObject(Engine, "Late").AddComponent<GlobalData>();

        Assert.Same(late, GlobalData.share);
        Assert.Null(late.Player);
        Assert.Throws<InvalidOperationException>(() => late.GetChallengeProgress());
    }

    [Fact]
    public void PlayerNameIsReadFromTheStoreOnEveryAccess()
    {
        Store.SetString("User_Name", "Anouk");

        Assert.Equal("Anouk", Data.Player!.name);
    }

    [Fact]
    public void ChallengeProgressIsSavedOnTheFirstCallAndReadBackAfterwards()
    {
        var first = Data.GetChallengeProgress();

        Assert.Equal((0, 0), (first.level, first.score));
        Assert.True(Store.HasKey("CD_Level"));
        Assert.Equal(0, Store.GetInt("CD_Level", -1));
        Assert.Equal(0, Store.GetInt("CD_Score", -1));

        Store.SetInt("CD_Level", 4);
        Store.SetInt("CD_Score", 1250);
        var second = Data.GetChallengeProgress();

        // The same object is returned with fresh values: anyone still holding the first result
        // sees level 4 and score 1250 too.
        Assert.Same(first, second);
        Assert.Equal((4, 1250), (second.level, second.score));

        var saved = new ChallengeProgress(6, 2000);
        Data.SaveChallengeProgress(saved);
        // Saving adopts the given object as the one later calls return, besides writing both of
        // its numbers to the store.
        Assert.Same(saved, Data.GetChallengeProgress());
        Assert.Equal((6, 2000), (Store.GetInt("CD_Level"), Store.GetInt("CD_Score")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PrizesAreTwoAndFourStakesOfTheSameCourt(int court)
    {
        var courts = CourtTable.CreateAuthored();

        // The fees are compared with a newly created authored table, which shows that GlobalData
        // uses these values when no other table has been set.
        Assert.Equal(courts.ClassicEntryFee[court], Data.GetClassicEntryFee(court));
        Assert.Equal(courts.TouramentEntryFee[court], Data.GetTouramentEntryFee(court));
        Assert.Equal(2 * Data.GetClassicEntryFee(court), Data.GetClassicPrize(court));
        Assert.Equal(4 * Data.GetTouramentEntryFee(court), Data.GetTouramentPrize(court));

        // Scenes count from 1 and table entries from 0, so court 0 is played in scene 1.
        Context.sceneID = court + 1;
        Assert.Equal(courts.ClassicGameTime[court], Data.GetCurrentClassicGameTime());
        Assert.Equal(courts.TouramentGameTime[court], Data.GetCurrentTouramentGameTime());
    }

    [Fact]
    public void SceneSetupMayReplaceTheCourts()
    {
        // The arrays are, in order, classic fees, classic times, tournament fees and tournament
        // times. Index 3 of the first gives 2 * 70 = 140 and index 2 of the third gives 4 * 92 =
        // 368. Scene 4 reads index 3 of the two time arrays, which is 14 and 24.
        Data.SetCourtTable(new CourtTable([40, 50, 60, 70, 80], [11, 12, 13, 14, 15], [90, 91, 92, 93, 94], [21, 22, 23, 24, 25]));
        Context.sceneID = 4;

        Assert.Equal(140, Data.GetClassicPrize(3));
        Assert.Equal(368, Data.GetTouramentPrize(2));
        Assert.Equal(14, Data.GetCurrentClassicGameTime());
        Assert.Equal(24, Data.GetCurrentTouramentGameTime());
    }

    [Theory]
    [InlineData(SingleType.CHALLENGE, "SR_Challenge")]
    [InlineData(SingleType.ARCADE, "SR_Arcade")]
    [InlineData(SingleType.TIME_ATTACK, "SR_Attack")]
    [InlineData(SingleType.NOT_MISS, "SR_NotMiss")]
    [InlineData(SingleType.FREE_THROW, "SR_FreeThrow")]
    [InlineData(SingleType.THREE_POINT, "SR_ThreePoint")]
    [InlineData(SingleType.NONE, null)]
    public void EachModeKeepsItsRecordUnderItsOwnKey(SingleType type, string? key)
    {
        Assert.Equal(0, Data.GetSingleRecord(type));

        Data.SingleRecordFlush(type, 37);

        // A record for no mode is dropped: it reads back as 0 and must not land under another
        // mode's key either.
        if (key == null)
        {
            Assert.Equal(0, Data.GetSingleRecord(type));
            foreach (var other in Enum.GetValues<SingleType>())
            {
                Assert.Equal(0, Data.GetSingleRecord(other));
            }

            return;
        }

        Assert.Equal(37, Store.GetInt(key, -1));
        Assert.Equal(37, Data.GetSingleRecord(type));
        // Changing the store directly proves that the record is read from this key and not from a
        // remembered 37.
        Store.SetInt(key, 52);
        Assert.Equal(52, Data.GetSingleRecord(type));
        foreach (var other in Enum.GetValues<SingleType>())
        {
            if (other != type)
            {
                // The other modes stay at 0, so no two modes share a key.
                Assert.Equal(0, Data.GetSingleRecord(other));
            }
        }
    }

    [Fact]
    public void PayingTheWholeBalanceLeavesAStoredZero()
    {
        Data.AddUserMoney(MoneyType.Cash, 5);
        // Paying down to nothing must keep the key with a 0 in it. A removed key would look the
        // same through GetUserMoney, hence the two checks on the store.
        Data.AddUserMoney(MoneyType.Cash, -5);

        Assert.Equal(0, Data.GetUserMoney(MoneyType.Cash));
        Assert.True(Store.HasKey("Cash_Count"));
        Assert.Equal(0, Store.GetInt("Cash_Count", -1));
    }

    [Fact]
    public void MoneyGoesToTheRightBalanceAndNoneChangesNothing()
    {
        Data.AddUserMoney(MoneyType.Coin, 300);
        Data.AddUserMoney(MoneyType.Coin, -120);
        Data.AddUserMoney(MoneyType.Cash, 7);
        // Money of type None belongs to no balance, so these 1000 must not appear: Coin stays at
        // 300 - 120 = 180 and Cash at 7.
        Data.AddUserMoney(MoneyType.None, 1000);

        Assert.Equal(180, Store.GetInt("Coin_Count"));
        Assert.Equal(7, Store.GetInt("Cash_Count"));
        Assert.Equal(0, Data.GetUserMoney(MoneyType.None));
        Assert.Equal(180, Data.GetUserMoney(MoneyType.Coin));
    }

    [Fact]
    public void SettingsAreWrittenThroughAtOnce()
    {
        Data.IsRate = true;
        Assert.Equal(1, Store.GetInt("isRate"));
        Assert.True(Data.IsRate);
        Data.IsRate = false;
        // With -1 as the fallback, a 0 here can only be a value that was written.
        Assert.Equal(0, Store.GetInt("isRate", -1));

        Data.UsingBall = 5;
        Assert.Equal(5, Store.GetInt("Using_Ball_ID"));

        Data.SetCurrentJourneyLevel(8);
        Assert.Equal(8, Store.GetInt("Journey_level"));

        // A store edited behind the data store's back is read at once: nothing is cached.
        Store.SetInt("Coin_Count", 999);
        Store.SetInt("Journey_level", 12);
        Assert.Equal(999, Data.GetUserMoney(MoneyType.Coin));
        Assert.Equal(12, Data.GetCurrentJourneyLevel());
    }

    [Fact]
    public void ANewEngineForgetsTheSharedInstance()
    {
        // Creating an engine is enough to clear the static instance, so data from one engine is
        // not picked up under the next.
        _ = new GameEngine();

        Assert.Null(GlobalData.share);
    }
}

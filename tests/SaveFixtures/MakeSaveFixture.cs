#:project ../Swish.Soak/Swish.Soak.csproj
#:property Nullable=enable
#:property TreatWarningsAsErrors=false

// Writes a save file the way the game writes one, for the tests that open old saves with newer code:
//   dotnet run tests/SaveFixtures/MakeSaveFixture.cs -- OUT.db
// 40 game minutes of soak play (seed 3: every start place, real scenes, kills and restarts) on one store,
// then, in the menus, the first coin ball is bought (its price plus 250 coins given first) and put in use, the music turned off and a
// name given, as the shop and settings do. The store is closed as the game closes it (the log folded in).
using Microsoft.Data.Sqlite;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Stats;
using Swish.Game.UI.SceneFlow;
using Swish.Soak;

var output = Path.GetFullPath(args.Length > 0 ? args[0] : "prefs-main-51de601.db");
var folder = Directory.CreateTempSubdirectory("swish-fixture-").FullName;
var report = SoakRunner.Run(new SoakOptions { Seed = 3, GameMinutes = 40, LaunchMinutes = 3, Folder = folder });
Console.Out.Write(report.ToString());

var clock = new ManualClock(new DateTime(2026, 6, 1, 19, 0, 0, DateTimeKind.Local));
var engine = new GameEngine(new EngineOptions { Clock = clock, Seed = 3 });
var store = new SqlitePreferenceStore(Path.Combine(folder, DataFolder.PreferencesFileName));
engine.Preferences = store;
engine.AddSystem(new AudioSystem(engine, new NullAudioBackend(engine.Log)));
engine.Screen.SetSize(640, 960);
var options = new GameSceneOptions { CrashLogPath = Path.Combine(folder, "crash.log") };
GameScenes.RegisterAll(engine, options);
GameScenes.PrepareDirectStart(engine, SceneNames.Menu, options);
engine.Scenes.LoadSceneNow(SceneNames.Menu);
engine.RunFrames(30, 1f / 60f);
ShopPanel.Open(engine, ShopPage.Balls);
engine.RunFrames(30, 1f / 60f);
BallStore? balls = null;
foreach (var root in engine.RootObjects)
{
    balls ??= root.GetComponentInChildren<BallStore>();
}

var data = GlobalData.share!;
var ball = balls!.Items.First(i => i.pf!.costType == MoneyType.Coin);
data.AddUserMoney(MoneyType.Coin, ball.pf!.price + 250);
ball.Buy();
engine.RunFrames(30, 1f / 60f);
var owned = balls.Items.FirstOrDefault(i => i.pf!.id == ball.pf!.id) ?? ball;
owned.Use();
data.SaveBMGPrefs(0);
store.SetString(PrefKeys.UserName, "Zoé 🏀");
engine.RunFrames(30, 1f / 60f);
var inUse = data.UsingBall;

ShotChart.Of(engine).Dispose();
store.Dispose();

// The soak's launches end as killed processes do, so their chart connections still hold the write-ahead log
// open: fold it into the file (as the game's last close does) so the one file holds everything.
using (var connection = new SqliteConnection($"Data Source={store.Path};Pooling=False"))
{
    connection.Open();
    using var checkpoint = connection.CreateCommand();
    checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
    using var result = checkpoint.ExecuteReader();
    if (!result.Read() || result.GetInt32(0) != 0)
    {
        throw new InvalidOperationException("the save's log could not be folded into it");
    }
}

File.Copy(Path.Combine(folder, DataFolder.PreferencesFileName), output, overwrite: true);
Directory.Delete(folder, recursive: true);
Console.Out.WriteLine($"written {output}: ball {ball.pf!.name} in use ({inUse})");

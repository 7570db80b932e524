/*
 * Plays the sound controller's operations and compares the lines the recording backend wrote with
 * the exact lines expected. Tests that play a sound call Boot first, then use the inherited Sound
 * and Backend. The table test reaches operations by name through reflection, and a second test
 * compares a list of names with the methods the controller declares. The remaining tests show that
 * switching effects off or pausing lowers the volume to 0 while the call still reaches the
 * backend.
 */
using Swish.Game.Audio;

namespace Swish.Game.Tests.Audio;

public sealed class GameSoundControllerTests : AudioTest
{
    [Theory]
    [InlineData("PlayButton", -1, "button")]
    [InlineData("PlayStart", -1, "btnStart")]
    [InlineData("PlayCountDown", -1, "countDown")]
    [InlineData("PlayBegin", -1, "fightBegin")]
    [InlineData("PlayTimeAlert", -1, "timeAlert")]
    [InlineData("PlayEnd", -1, "timeOut")]
    [InlineData("PlayShootBall", -1, "shootBall")]
    [InlineData("PlayComboFire", -1, "comboFire")]
    [InlineData("HoopBonusShow", -1, "hoopBonus")]
    [InlineData("PlayVictory", -1, "victory")]
    [InlineData("PlayDefeat", -1, "defeat")]
    [InlineData("PlayRest", -1, "rest")]
    [InlineData("PlayGetCoins", -1, "getCoin")]
    [InlineData("PlaySlide", -1, "slide")]
    [InlineData("PlayCheers", 0, "cheers0")]
    [InlineData("PlayCheers", 1, "cheers1")]
    [InlineData("PlayCheers", 2, "cheers2")]
    [InlineData("PlayCheers", 3, "cheers3")]
    [InlineData("PlayFinding", 0, "finding0")]
    [InlineData("PlayFinding", 1, "finding1")]
    [InlineData("PlayFinding", 2, "finding2")]
    [InlineData("PlayJump", 0, "jump0")]
    [InlineData("PlayJump", 1, "jump1")]
    public void EachOperationPlaysItsOwnClipOnceOnTopOfWhatPlays(string operation, int index, string clip)
    {
        Boot();
        var method = typeof(GameSoundController).GetMethod(operation)!;
        // An index of -1 marks an operation without parameters. The row ("PlayCheers", 2,
        // "cheers2") invokes PlayCheers(2) and expects "OneShot cheers2 vol=1" twice.
        object[] args = index < 0 ? [] : [index];

        method.Invoke(Sound, args);
        method.Invoke(Sound, args);

        // Two one-shots, neither stopping nor replacing anything.
        Assert.Equal([$"OneShot {clip} vol=1", $"OneShot {clip} vol=1"], Backend.Calls);
    }

    [Fact]
    public void EveryPlayOperationIsInTheTable()
    {
        // Kept by hand beside the rows above, so a new operation belongs in both places.
        var tested = new HashSet<string>
        {
            "PlayButton", "PlayStart", "PlayCountDown", "PlayBegin", "PlayTimeAlert", "PlayEnd", "PlayShootBall",
            "PlayComboFire", "HoopBonusShow", "PlayVictory", "PlayDefeat", "PlayRest", "PlayGetCoins", "PlaySlide",
            "PlayCheers", "PlayFinding", "PlayJump",
        };
        // GetMethods returns public methods, inherited ones too, hence the filter on the declaring
        // type. An overload would list its name twice and fail the comparison.
        var declared = typeof(GameSoundController).GetMethods()
            .Where(m => m.DeclaringType == typeof(GameSoundController) && !m.IsStatic)
            .Select(m => m.Name)
            .Where(n => n.StartsWith("Play", StringComparison.Ordinal) || n == "HoopBonusShow");

        // Both sides are sorted because neither a set nor reflection promises an order.
        Assert.Equal(tested.Order(), declared.Order());
    }

    [Theory]
    [InlineData(true, "vol=1")]
    [InlineData(false, "vol=0")]
    public void TheEffectsSwitchSetsTheVolumeOnTheFirstFrameAndEffectsStillRun(bool effectsOn, string volume)
    {
        // The switch is set at boot and no extra frame is stepped here, so the very first sound
        // must already carry the right volume.
        Boot(effectsOn: effectsOn);

        Sound.PlayButton();
        Sound.PlayCheers(3);

        Assert.Equal([$"OneShot button {volume}", $"OneShot cheers3 {volume}"], Backend.Calls);
        Assert.Same(Sound, GameSoundController.share);
    }

    [Fact]
    public void PauseSilencesAndResumeRestoresTheEffects()
    {
        Boot();

        Sound.Pause();
        Sound.PlayShootBall();
        Sound.Resume();
        Sound.PlayShootBall();

        Assert.Equal(["OneShot shootBall vol=0", "OneShot shootBall vol=1"], Backend.Calls);
    }
}

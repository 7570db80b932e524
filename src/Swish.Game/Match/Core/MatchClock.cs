using System.Collections;
using Swish.Engine.Routines;
using Swish.Game.Audio;

namespace Swish.Game.Match.Core;

/// <summary>
/// The match clock: a second at a time off the controller's seconds left, the time alert in the last seconds,
/// and at 0 the end sound, the controller timed out and the expiry call. It stops once the controller is timed out.
/// </summary>
public sealed class MatchClock
{
    private readonly GameController _controller;
    private readonly Func<int> _read;
    private readonly Action<int> _write;
    private readonly Action _expired;
    private readonly int _lowestAlert;
    private readonly WaitForSeconds _second = new(1f);

    /// <param name="lowestAlert">The alert sounds from 5 seconds left down to this value (1 or 0).</param>
    public MatchClock(GameController controller, Func<int> read, Action<int> write, int lowestAlert, Action expired)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _read = read ?? throw new ArgumentNullException(nameof(read));
        _write = write ?? throw new ArgumentNullException(nameof(write));
        _expired = expired ?? throw new ArgumentNullException(nameof(expired));
        _lowestAlert = lowestAlert;
    }

    /// <summary>A routine body for the controller to start.</summary>
    public IEnumerator Run()
    {
        while (!_controller._isTimeOut)
        {
            yield return _second;

            // The match may have ended meanwhile (all balls thrown): the clock must not end it again.
            if (_controller._isTimeOut)
            {
                yield break;
            }

            var left = _read() - 1;
            _write(left);
            if (left >= _lowestAlert && left <= 5)
            {
                GameSoundController.share?.PlayTimeAlert();
            }

            if (left <= 0)
            {
                GameSoundController.share?.PlayEnd();
                _controller._isTimeOut = true;
                _expired();
                yield break;
            }
        }
    }
}

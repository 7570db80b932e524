/*
 * Polls the input on every Update and logs pointer presses, releases and three keys, with
 * positions rounded to whole numbers in the invariant culture so the lines read the same under any
 * system language.
 */
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Input;

namespace Swish.Desktop.Demo;

/// <summary>Logs presses, releases and the Back key so a scripted mouse can be checked against the log.</summary>
internal sealed class DemoPointerLog : Component
{
    protected override void Update()
    {
        var p = Input.PointerPosition;
        if (Input.PointerDown)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: pointer down at ({p.X:0}, {p.Y:0})"));
        }

        // Tested apart from the press, so a frame that reports both logs both, press first.
        if (Input.PointerUp)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: pointer up at ({p.X:0}, {p.Y:0})"));
        }

        if (Input.GetKeyDown(Key.Back))
        {
            Log.Info("Demo: Back pressed");
        }

        if (Input.GetKeyDown(Key.Home))
        {
            Log.Info("Demo: Home pressed");
        }

        if (Input.GetKeyDown(Key.Menu))
        {
            Log.Info("Demo: Menu pressed");
        }
    }
}

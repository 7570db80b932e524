using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The yardstick of the start-up benchmark: a bare Raylib-cs loop, a window and one lit mesh, nothing else.
// Prints the same two lines the game logs: when the first frame was shown, and the peak memory at the end.
var frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Bare loop");
Raylib.SetTargetFPS(0);
var model = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, 24, 14));
var camera = new Camera3D(new Vector3(0f, 1f, -3f), Vector3.Zero, Vector3.UnitY, 50f, CameraProjection.Perspective);
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.BeginMode3D(camera);
    Raylib.DrawModel(model, Vector3.Zero, 1f, Color.Orange);
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    if (frame == 1)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"First frame shown {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the start");
    }
}

Raylib.UnloadModel(model);
Raylib.CloseWindow();
using (var self = Process.GetCurrentProcess())
{
    Console.WriteLine($"peak memory {self.PeakWorkingSet64 / (1024 * 1024)} MiB");
}

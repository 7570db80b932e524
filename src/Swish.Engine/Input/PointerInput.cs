using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>
/// The primary pointer and the device keys, as seen by one frame. Hosts and scripted tests queue events;
/// the engine applies them once per frame, so "pressed this frame" and "released this frame" are exact.
/// A press and release that arrive in the same frame are kept apart: the release waits one frame.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Every event applied this frame, in order (the recorder reads it).</summary>
    public List<InputEvent> AppliedThisFrame { get; } = [];

    public void Queue(InputEvent e) => _queue.Enqueue(e);

    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Array.Clear(_keysDown);
        AppliedThisFrame.Clear();
        var changedPress = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Peek();
            if ((e.Type == InputEventType.Down || e.Type == InputEventType.Up) && changedPress)
            {
                break; // one press change per frame
            }

            _queue.Dequeue();
            AppliedThisFrame.Add(e);
            switch (e.Type)
            {
                case InputEventType.Down:
                    PointerPosition = e.Position;
                    if (!PointerHeld)
                    {
                        PointerDown = true;
                        PointerHeld = true;
                        changedPress = true;
                    }

                    break;
                case InputEventType.Move:
                    PointerPosition = e.Position;
                    break;
                case InputEventType.Up:
                    PointerPosition = e.Position;
                    if (PointerHeld)
                    {
                        PointerUp = true;
                        PointerHeld = false;
                        changedPress = true;
                    }

                    break;
                case InputEventType.Key:
                    _keysDown[(int)e.Key] = true;
                    break;
            }
        }

    }

    internal void Reset()
    {
        _queue.Clear();
        PointerDown = PointerHeld = PointerUp = false;
        Array.Clear(_keysDown);
    }
}

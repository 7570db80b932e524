using System.Numerics;

namespace Swish.Engine.Input;

/// <summary>
/// The primary pointer and the device keys, as seen by one frame. Hosts and scripted tests queue events;
/// the engine applies them once per frame, so "pressed this frame" and "released this frame" are exact.
/// A press and release that arrive in the same frame are kept apart: the release waits one frame. Wheel turns
/// within a frame add up in <see cref="WheelDelta"/>.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether any pointer or wheel event has arrived yet (before that, nothing is under the pointer).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The wheel's turn this frame in notches (+ is up / away from the player); 0 when it did not turn.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Every event applied this frame, in order (the recorder reads it).</summary>
    public List<InputEvent> AppliedThisFrame { get; } = [];

    public void Queue(InputEvent e) => _queue.Enqueue(e);

    /// <summary>True in the frame the key was pressed (false for a value outside the enum).</summary>
    public bool GetKeyDown(Key key) => (uint)key < (uint)_keysDown.Length && _keysDown[(int)key];

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        WheelDelta = 0f;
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
            HasPointer |= e.Type != InputEventType.Key;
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
                    if ((uint)e.Key < (uint)_keysDown.Length)
                    {
                        _keysDown[(int)e.Key] = true;
                    }

                    break;
                case InputEventType.Wheel:
                    PointerPosition = e.Position;
                    if (float.IsFinite(e.Wheel))
                    {
                        WheelDelta += e.Wheel;
                    }

                    break;
            }
        }

    }

    internal void Reset()
    {
        _queue.Clear();
        PointerDown = PointerHeld = PointerUp = false;
        WheelDelta = 0f;
        Array.Clear(_keysDown);
    }
}

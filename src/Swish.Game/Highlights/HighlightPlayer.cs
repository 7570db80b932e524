/*
 * Switches the running scene into a replay and back again. Play ends any earlier replay, lets
 * HideScene save and switch off what would be in the way, and shows the first frame through Apply;
 * Update then moves the clock and applies each later frame until Stop restores what was saved. A
 * non-null _playing marks a replay in progress, and _broadcast is set and cleared with it. The
 * animation export runs beside this and may finish after the replay has closed.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Game.Highlights;

/// <summary>
/// Plays a highlight in the scene it stands in, from the broadcast camera: the kept balls, net and board are
/// put on screen frame by frame (never simulated again), the other screens and the match's own balls are hidden,
/// and everything is put back as it was when the replay ends or is skipped. The match below goes on untouched
/// (its score, its save), and the replay runs on real time, so a paused match can be replayed too.
/// </summary>
public sealed class HighlightPlayer : Component
{
    /// <summary>Real seconds the last frame stays up before the replay closes by itself.</summary>
    public const float EndHoldSeconds = 0.8f;

    internal GameObject? _overlay;
    internal Text? _facts;
    internal Text? _status;
    internal Text? _skipLabel;
    /// <summary>
    /// One replay ball per tape slot, matched by index; an empty entry is skipped.
    /// </summary>
    internal GameObject?[] _balls = new GameObject?[MatchTape.BallSlots];
    /// <summary>
    /// Asked for a material only when no match ball with an enabled renderer can lend its own.
    /// </summary>
    internal Func<Material>? _fallbackBallMaterial;

    /// <summary>
    /// Refilled by each Apply and handed to the net view as the same array, so the view holds a
    /// reference and not a snapshot.
    /// </summary>
    private readonly Vector3[] _net = new Vector3[NetArt.ParticleCount];
    private readonly List<Canvas> _hiddenCanvases = [];
    /// <summary>
    /// Holds only components that were enabled when hidden, so Stop does not switch on something
    /// that was already off.
    /// </summary>
    private readonly List<Component> _hiddenParts = [];
    private readonly List<BallCore> _found = [];
    private Highlight? _playing;
    private BroadcastCamera? _broadcast;
    private Action? _done;
    private float _time;
    private float _heldFor;
    /// <summary>
    /// Set once an animation is requested, so the replay no longer closes by itself and its status
    /// line can be read. The next Play clears it.
    /// </summary>
    private bool _keepOpen;
    private Camera? _camera;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private float _cameraFieldOfView;
    private NetView? _netView;
    private KeptBoard _board;
    /// <summary>
    /// Kept beside _board because that holds only an index into the bonus sprites, which is -1 for
    /// a texture outside that array.
    /// </summary>
    private Texture? _boardTexture;
    private AnimationExport? _export;
    private string? _skipKey;

    public bool IsPlaying => _playing != null;

    public Highlight? Playing => _playing;

    /// <summary>The replay's clock, on the highlight's own time.</summary>
    public float ReplayTime => _time;

    public BroadcastCamera? Broadcast => _broadcast;

    /// <summary>Plays a highlight from its start; done is called once it has ended or was skipped.</summary>
    public void Play(Highlight highlight, Action? done = null)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        if (_playing != null)
        {
            // The old replay must be undone before HideScene runs again, or the replay's camera
            // pose and board would be saved as the scene's own. Its callback is dropped, not
            // called.
            Stop(callDone: false);
        }

        _playing = highlight;
        _broadcast = new BroadcastCamera(highlight);
        _done = done;
        _time = highlight.StartTime;
        _heldFor = 0f;
        _keepOpen = false;
        // Must come before Apply, which overwrites the camera and board values saved here.
        HideScene();
        if (_facts != null)
        {
            _facts.Say(HighlightTexts.Facts(highlight.Info, GameTexts.Of(Engine).NumberFormat));
        }

        _status?.SayPlain("");
        SetSkipLabel(HighlightTexts.Skip);
        _overlay?.SetActive(true);
        Log.Info($"+++ Highlight replay: {highlight.Info.Points} points from {highlight.Info.Distance:F1} m");
        // Shows the first frame at once instead of waiting for the next Update.
        Apply();
    }

    /// <summary>Ends the replay now and puts the scene back.</summary>
    public void Skip()
    {
        if (_playing != null)
        {
            Stop(callDone: true);
        }
    }

    /// <summary>Writes the replay as an animated picture in the pictures folder, off the frame; the status line says where.</summary>
    public void SaveAnimation()
    {
        // One export at a time: a request is ignored while the last is unfinished, even if that
        // one began in an earlier replay.
        if (_playing == null || _export is { IsDone: false })
        {
            return;
        }

        _keepOpen = true;
        _export = AnimationExport.Start(_playing);
        _status?.Say(HighlightTexts.Saving);
    }

    protected override void Update()
    {
        // Polled before the early return, so an export that finishes after the replay has closed
        // is still reported.
        PollExport();
        var h = _playing;
        if (h == null || _broadcast == null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (_time < h.EndTime)
        {
            // The camera's rate turns real time into replay time: 0.02 s at a rate of 0.5 advances
            // the clock by 0.01 s. The cap makes the last step land exactly on the end, and
            // holding starts with the following Update.
            _time = MathF.Min(h.EndTime, _time + (dt * _broadcast.Rate(_time)));
        }
        else
        {
            _heldFor += dt;
            if (!_keepOpen && _heldFor >= EndHoldSeconds)
            {
                Stop(callDone: true);
                return;
            }

            // Reached on every held frame; SetSkipLabel ignores the repeats.
            SetSkipLabel(HighlightTexts.Done);
        }

        Apply();
    }

    /// <summary>
    /// Puts the scene back if this component is switched off during a replay, without telling the
    /// caller that it ended.
    /// </summary>
    protected override void OnDisable()
    {
        if (_playing != null)
        {
            Stop(callDone: false);
        }
    }

    /// <summary>
    /// Puts the tape's state at _time on screen. Both _playing and _broadcast must be set, so it is
    /// called only from Play and from Update after its null check.
    /// </summary>
    private void Apply()
    {
        var h = _playing!;
        var tape = h.Tape;
        var (frame, blend) = TapeSampler.Locate(tape, _time);
        for (var slot = 0; slot < _balls.Length; slot++)
        {
            var go = _balls[slot];
            if (go == null)
            {
                continue;
            }

            var ball = TapeSampler.Ball(tape, frame, blend, slot);
            go.SetActive(ball.Shown);
            if (ball.Shown)
            {
                go.Transform.Position = ball.Position;
                go.Transform.Rotation = ball.Rotation;
                // The first child, where there is one, is switched with the fire flag of the
                // recorded ball.
                if (go.Transform.ChildCount > 0)
                {
                    go.Transform.GetChild(0).GameObject.SetActive(ball.Fire);
                }
            }
        }

        // A tape with another particle count cannot fill the array, so the net view is then left
        // without kept positions.
        if (_netView != null && tape.NetParticles == _net.Length)
        {
            TapeSampler.Net(tape, frame, blend, _net);
            _netView.Kept = _net;
        }

        ShowBoard(tape.BoardAt(frame));
        if (_camera != null)
        {
            var (position, lookAt, fov) = _broadcast!.Pose(_time);
            _camera.Transform.Position = position;
            _camera.Transform.LookAt(lookAt);
            _camera.FieldOfView = fov;
        }
    }

    /// <summary>
    /// Serves both the replay's frames and the restoring of the saved board. An index outside the
    /// sprites, such as -1, clears the picture's texture.
    /// </summary>
    private void ShowBoard(KeptBoard board)
    {
        var hoop = HoopCore.share;
        if (hoop == null)
        {
            return;
        }

        if (hoop._hoopEdge != null)
        {
            hoop._hoopEdge.Color = board.Edge;
        }

        if (hoop._bonusImage != null)
        {
            hoop._bonusImage.Color = board.Picture;
            hoop._bonusImage.Texture = board.PictureIndex >= 0 && board.PictureIndex < hoop._bonusSprites.Length ? hoop._bonusSprites[board.PictureIndex] : null;
        }
    }

    private void HideScene()
    {
        // The screens over the court (the results panel among them) go, and come back as they were.
        var ui = UiSystem.Of(Engine);
        // The replay's own canvas is left out of the list so that it stays visible. The rest are
        // gathered first and disabled afterwards, so ui.Canvases is not being enumerated while
        // they change.
        var overlayCanvas = _overlay?.GetComponent<Canvas>();
        _hiddenCanvases.Clear();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas != overlayCanvas)
            {
                _hiddenCanvases.Add(canvas);
            }
        }

        foreach (var canvas in _hiddenCanvases)
        {
            canvas.Enabled = false;
        }

        // The match's own balls are hidden, not stopped: they go on as they were.
        Material? liveMaterial = null;
        // Cleared once before the loop and not per root, because the list gathers the balls of all
        // root objects.
        _found.Clear();
        _hiddenParts.Clear();
        var roots = Engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(_found);
        }

        foreach (var ball in _found)
        {
            if (ball.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
            {
                // The first visible match ball lends its material, so the replay balls look like
                // the ones being played with.
                liveMaterial ??= renderer.Material;
                renderer.Enabled = false;
                _hiddenParts.Add(renderer);
            }

            if (ball.fire?.GetComponent<ParticleEmitter>() is { Enabled: true } flame)
            {
                flame.Enabled = false;
                _hiddenParts.Add(flame);
            }
        }

        var material = liveMaterial ?? _fallbackBallMaterial?.Invoke();
        foreach (var go in _balls)
        {
            if (go?.GetComponent<MeshRenderer>() is { } replayRenderer && material != null)
            {
                replayRenderer.Material = material;
            }
        }

        _camera = Camera.Main(Engine);
        if (_camera != null)
        {
            _cameraPosition = _camera.Transform.Position;
            _cameraRotation = _camera.Transform.Rotation;
            _cameraFieldOfView = _camera.FieldOfView;
            // The component is switched off so that Apply alone sets the camera's pose, and it is
            // listed for Stop to enable again.
            if (_camera.GetComponent<MainCameraCore>() is { Enabled: true } follow)
            {
                follow.Enabled = false;
                _hiddenParts.Add(follow);
            }
        }

        _netView = Engine.FindObjectOfType<NetView>();
        if (HoopCore.share is { } hoop)
        {
            _board = HighlightRecorder.KeptBoardOf(hoop);
            _boardTexture = hoop._bonusImage?.Texture;
        }
    }

    private void Stop(bool callDone)
    {
        // Cleared before anything is restored, so a Skip or OnDisable arriving during the work
        // below finds nothing playing and does not run Stop twice.
        _playing = null;
        _broadcast = null;
        _overlay?.SetActive(false);
        foreach (var go in _balls)
        {
            go?.SetActive(false);
        }

        if (_netView != null)
        {
            _netView.Kept = null;
        }

        if (HoopCore.share is { } hoop)
        {
            ShowBoard(_board);
            if (hoop._bonusImage != null)
            {
                // Must follow ShowBoard, which picks a texture by index and would leave none for a
                // picture that is not among the sprites.
                hoop._bonusImage.Texture = _boardTexture;
            }
        }

        // Objects can be destroyed while the replay runs, so the camera, parts and canvases are
        // each checked before being written to.
        if (_camera != null && !_camera.IsDestroyed)
        {
            _camera.Transform.Position = _cameraPosition;
            _camera.Transform.Rotation = _cameraRotation;
            _camera.FieldOfView = _cameraFieldOfView;
        }

        foreach (var part in _hiddenParts)
        {
            if (!part.IsDestroyed)
            {
                part.Enabled = true;
            }
        }

        foreach (var canvas in _hiddenCanvases)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.Enabled = true;
            }
        }

        _hiddenParts.Clear();
        _hiddenCanvases.Clear();
        _camera = null;
        _netView = null;
        // Taken out and cleared before the call, which comes last: the callback finds the scene
        // restored and may start another replay without its new callback being wiped.
        var done = _done;
        _done = null;
        Log.Info("+++ Highlight replay ended");
        if (callDone)
        {
            done?.Invoke();
        }
    }

    private void PollExport()
    {
        if (_export is not { IsDone: true } export)
        {
            return;
        }

        // Cleared at once, so the result is reported a single time and SaveAnimation can start
        // again. A result without a path is logged as a warning.
        _export = null;
        _status?.Say(export.Message);
        if (export.Path != null)
        {
            Log.Info(export.LogLine);
        }
        else
        {
            Log.Warning(export.LogLine);
        }
    }

    private void SetSkipLabel(string key)
    {
        // Compares keys so that the label is written only when it changes, not on each held frame.
        if (_skipLabel != null && _skipKey != key)
        {
            _skipKey = key;
            _skipLabel.Say(key);
        }
    }
}

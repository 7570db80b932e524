/*
 * Lets lifecycle tests assert callback order by comparing a list of "label.callback" strings.
 * Recorders given the same Journal interleave their entries in the order the engine calls them.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Tests.Core;

/// <summary>Writes every callback it receives into a shared journal.</summary>
public sealed class CallbackRecorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "c";
    public Action<CallbackRecorder>? OnAwake { get; set; }
    public Action<CallbackRecorder>? OnUpdate { get; set; }

    protected override void Awake()
    {
        Journal.Add($"{Label}.Awake");
        // Runs after the entry is written, so whatever the hook triggers appears later in the
        // journal; OnUpdate works the same way.
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}

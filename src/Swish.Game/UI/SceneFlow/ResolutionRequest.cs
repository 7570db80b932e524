namespace Swish.Game.UI.SceneFlow;

/// <summary>A screen mode the game asked for.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen);

using Swish.Engine.Audio;

namespace Swish.Game.Tests.Audio;

/// <summary>A clip that started at a moment of the recording backend's clock, at a volume, on a voice.</summary>
internal readonly record struct Sounded(double At, int Voice, AudioClip Clip, float Volume, bool Loop, bool OneShot);

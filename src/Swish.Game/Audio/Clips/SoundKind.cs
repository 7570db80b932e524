namespace Swish.Game.Audio.Clips;

/// <summary>What a sound is for, which sets how loud it is heard (see <see cref="SoundLevels"/>).</summary>
public enum SoundKind
{
    /// <summary>Menu feedback: buttons, page flips, coins, the search's ticking list.</summary>
    Interface,

    /// <summary>The ball and the throw: floor, board, rim, net, the whoosh of the throw.</summary>
    Impact,

    /// <summary>What the player must not miss: whistle, count-down, clock, horn, fire, bonus, results.</summary>
    Signal,

    /// <summary>The crowd's cheers.</summary>
    Crowd,

    /// <summary>The music loops, at the menus' full volume.</summary>
    Music,
}

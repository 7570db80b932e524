namespace Swish.Game.Art;

/// <summary>The UI's icons. The coloured ones (coin, cash, energy, star, trophy, basketball) keep their own colours; the rest are white so they can be tinted.</summary>
public enum IconKind
{
    Coin,
    Cash,
    Energy,
    Settings,
    Home,
    Pause,
    Play,
    Retry,
    Back,
    Next,
    Close,
    Check,
    Plus,
    Star,
    Lock,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Trophy,
    Basketball,
    Timer,
    Video,
    Gift,
    Shop,
    Menu,
    Person,
    Medal,
}

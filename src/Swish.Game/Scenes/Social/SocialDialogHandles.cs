using Swish.Engine.Core;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Scenes.Social;

/// <summary>A social dialog (Facebook or Google) and its two buttons: to the friends board, and close.</summary>
public sealed record SocialDialogHandles<TDialog>(TDialog Dialog, Button Rank, Button Close)
    where TDialog : Component;

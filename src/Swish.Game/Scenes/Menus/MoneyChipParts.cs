using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Scenes.Menus;

/// <summary>One chip of the money bar: its back, the money's icon, the amount and the plus button to the shop.</summary>
public sealed record MoneyChipParts(RectTransform Chip, Image Icon, Text Amount, Button Add);

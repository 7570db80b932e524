using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>What the title screen is made of: its canvas, Play, the settings button and dialog, and the splash cover.</summary>
public sealed record StartSceneHandles(StartSceneCore Core, RectTransform Canvas, Button Play, Button Settings, SettingPanelHandles SettingPanel, Image Cover);

using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Hosting;

/// <summary>What a host hands the game at start-up: the world it steps, the canvas it draws over the 3D view,
/// the input it feeds each frame and the interface events it runs on that canvas before each step.</summary>
public sealed record HostContext(GameWorld World, UiCanvas Canvas, InputState Input, UiEventSystem Events);

using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Desktop;

/// <summary>
/// The interface and input the host feeds and draws, reachable from components through
/// <c>World.GetSystem&lt;HostInterface&gt;()</c>. It outlives scene loads; a scene's own elements
/// take themselves off the canvas when their objects go.
/// </summary>
public sealed class HostInterface : IWorldSystem
{
    public HostInterface()
    {
        Events = new UiEventSystem(Canvas);
    }

    public UiCanvas Canvas { get; } = new();
    public InputState Input { get; } = new();
    public UiEventSystem Events { get; }
}

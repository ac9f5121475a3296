using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Hosting;

/// <summary>
/// The interface and input a host feeds and draws: the canvas drawn over the 3D view, the input state fed at the
/// start of each frame and the interface events run on that canvas before each step. The desktop host adds it to
/// its world before the first scene opens; the game and its components reach it with
/// <c>World.FindSystem&lt;HostInterface&gt;()</c> (or <c>GetSystem</c>, which makes a private one in a headless
/// world). It outlives scene loads; a scene's own elements take themselves off the canvas when their objects go.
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

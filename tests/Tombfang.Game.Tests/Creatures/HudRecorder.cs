using System.Numerics;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Counts the hits the player takes and the floating numbers shown.</summary>
internal sealed class HudRecorder : SilentActorHud
{
    public bool talk { get; set; }
    public int hits;
    public readonly List<(int kind, int value)> numbers = new();

    public override bool talkMode => talk;
    public override void onHit() => hits++;
    public override void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) => numbers.Add((kind, value));
}

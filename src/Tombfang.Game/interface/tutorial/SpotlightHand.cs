namespace Tombfang.Game.Interface;

/// <summary>The four pointing hands, one per quadrant of the screen the target lies in.</summary>
public enum SpotlightHand
{
    handLT,
    handRT,
    handLB,
    handRB,
}

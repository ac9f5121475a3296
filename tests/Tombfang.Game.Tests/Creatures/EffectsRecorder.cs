/*
 * Turns the effect calls that beasts make into counters and lists, which a test reads once the
 * scene has run.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Counts the looks and tips the beasts ask for.</summary>
internal sealed class EffectsRecorder : IEnemyEffects
{
    public int blasts, ice, burns;
    public readonly List<string> tips = new();
    public readonly List<(GameObj pet, float pct)> petHeals = new();
    public int tempFire { get; set; }

    public void playBlastFireEft(Enemy e) => blasts++;
    /// <summary>
    /// Beyond recording, this gives the beast a real object in its own world, so code that looks at
    /// the field finds one.
    /// </summary>
    public void addWudiEft(Enemy e) => e.wudi = new GameObject("Aura", e.World);
    public void playIceEft(GameObject o, float time) => ice++;
    public void playBornEft(GameObject o, float time) => burns++;
    public void showTips(string text) => tips.Add(text);
    public void addPetHpPct(GameObj pet, float pct) => petHeals.Add((pet, pct));
}

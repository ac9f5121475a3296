namespace Tombfang.Engine.Audio;

public static class SoundBanks
{
    /// <summary>
    /// The clips of several banks for one device. Two clips under one name would leave the device playing
    /// whichever came last, a mistake nobody would hear until the wrong sound played, so it throws instead.
    /// </summary>
    public static IReadOnlyList<string> NamesOf(IEnumerable<ISoundBank> banks)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bank in banks)
            foreach (var name in bank.Names)
            {
                if (!seen.Add(name)) throw new InvalidOperationException($"two sounds are named '{name}'");
                names.Add(name);
            }
        return names;
    }

    /// <summary>Every clip of the banks, refused in the same way as <see cref="NamesOf"/>.</summary>
    public static IReadOnlyList<SynthClip> MakeAll(IEnumerable<ISoundBank> banks)
    {
        var clips = new List<SynthClip>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bank in banks)
            foreach (var clip in bank.MakeAll())
            {
                if (!names.Add(clip.Name)) throw new InvalidOperationException($"two sounds are named '{clip.Name}'");
                clips.Add(clip);
            }
        return clips;
    }
}

namespace Tombfang.Engine.Services.Local;

/// <summary>Where a simulated write failure strikes, so tests can reproduce a full disk or a crash.</summary>
public enum WriteFault
{
    None,
    /// <summary>The write is refused before anything reaches the disk.</summary>
    BeforeWrite,
    /// <summary>Half the bytes reach the temporary file, then the write throws.</summary>
    MidWrite,
    /// <summary>The temporary file is complete and flushed but the rename never happens,
    /// as when the process dies at that instant; the temporary file is left behind.</summary>
    BeforeRename,
}

namespace Tombfang.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to the camera's background colour.</summary>
    SolidColor,

    /// <summary>Colour and depth, to the scene's background colour (our stand-in for a sky).</summary>
    Skybox,

    /// <summary>Depth only: draws over the cameras before it, as the gun camera does.</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}

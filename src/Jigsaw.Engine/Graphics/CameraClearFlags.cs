namespace Jigsaw.Engine.Graphics;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the viewport with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Draw over what cameras of lower depth drew.</summary>
    Nothing,
}

namespace Orvenda.Engine.Tracking;

/// <summary>Whether a picture joined the library, or why not.</summary>
public enum AddImageStatus
{
    Success,

    /// <summary>There is no picture, or it is too small or too narrow.</summary>
    InvalidImage,

    /// <summary>The printed width is not a positive number, so no distance could be told.</summary>
    InvalidWidth,

    /// <summary>The picture has too little detail to be recognised and followed.</summary>
    TooPlain,

    /// <summary>The picture repeats one pattern, as a chessboard does, so neither its place nor its name can be told.</summary>
    Repetitive,
}

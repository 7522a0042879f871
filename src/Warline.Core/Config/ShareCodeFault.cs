namespace Warline.Config;

/// <summary>Why a text was refused as a formation share code.</summary>
public enum ShareCodeFault
{
    /// <summary>Empty, or text that does not begin as a share code does.</summary>
    NotACode,
    /// <summary>The code ends before its declared length: part of it was lost in copying.</summary>
    Truncated,
    /// <summary>The checksum does not match, or the code holds characters no code has.</summary>
    Edited,
    /// <summary>A share code of a format version this game does not read.</summary>
    UnknownVersion,
    /// <summary>Over 1 MiB, as text or unpacked.</summary>
    TooLarge,
    /// <summary>Intact, but what it carries is not a formation record.</summary>
    NotAFormation,
}

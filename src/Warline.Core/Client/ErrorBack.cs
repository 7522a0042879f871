namespace Warline.Client;

/// <summary>Receives the failure message of a failed request (the reason phrase of the status line).</summary>
public delegate void ErrorBack(string msg);

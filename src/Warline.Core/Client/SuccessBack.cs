namespace Warline.Client;

/// <summary>Receives the whole response body of a successful request.</summary>
public delegate void SuccessBack(string res);

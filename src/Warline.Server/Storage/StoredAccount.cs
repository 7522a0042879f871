namespace Warline.Server.Storage;

/// <summary>What login needs of an account.</summary>
public sealed record StoredAccount(int Id, string UserName, string PasswordHash);

namespace Garnwick.GameService.Templates.Item;

/// <summary>The tables and keys of items in a remote store.</summary>
public static class GameBaseItemDatabase
{
    public const string TblItem = "user";
    public const string PkItem = "user_id";
}

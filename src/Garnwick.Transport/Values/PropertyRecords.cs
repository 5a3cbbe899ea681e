namespace Garnwick.Transport.Values;

public enum CP_JobType { Update_Or_Create, Delete }

/// <summary>A stored property, or a change to one.</summary>
public sealed class CP_Value(CP_JobType jobType, object? data)
{
    public CP_JobType JobType => jobType;

    /// <summary>A deletion holds a value too, which nobody reads.</summary>
    public object Data { get; set; } = data!;
}

/// <summary>A change that was applied.</summary>
public sealed record CP_Change(CP_JobType JobType, string Key);

/// <summary>The member of a room who asks for a property change.</summary>
public interface IPropertySender
{
    ulong SessionId { get; }
    string UserId { get; }
    bool IsMasterClient { get; }

    void Disconnect();
}

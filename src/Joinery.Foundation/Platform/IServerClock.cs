namespace Joinery.Foundation;

/// <summary>The time as the server has it, which the player cannot set.</summary>
public interface IServerClock
{
    /// <summary>The server's time as a local date.</summary>
    DateTime ServerTime { get; }

    /// <summary>The server's time in Unix seconds.</summary>
    int GetServerTimestamp();
}

namespace Joinery.Engine;

/// <summary>How one loop of a tween leads into the next.</summary>
public enum LoopType
{
    /// <summary>Every loop snaps back to the start.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended, by the same amount. A sequence restarts instead.</summary>
    Incremental,
}

namespace RacketRoad.Engine.Core;

/// <summary>The points of a frame, in order, at which a service can run. See <see cref="Runtime.On"/>.</summary>
public enum FramePhase
{
    /// <summary>The pointer and keys have been read; no component has run yet.</summary>
    Input,

    /// <summary>After updates, timers, routines and tweens.</summary>
    Update,

    /// <summary>After animators and late updates: the scene holds still, so cameras and layout settle.</summary>
    Settle,

    /// <summary>After the routines that waited for the end of the frame; the renderer comes next.</summary>
    End,
}

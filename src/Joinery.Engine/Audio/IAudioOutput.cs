namespace Joinery.Engine;

/// <summary>Where sounds go. An output follows each voice's state by itself and drops the voice once it is stopped.</summary>
public interface IAudioOutput
{
    void Start(Voice voice);
}

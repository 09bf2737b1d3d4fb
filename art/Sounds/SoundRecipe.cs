namespace Joinery.Workshop;

/// <summary>How one clip is made and how loud it is meant to be.</summary>
/// <param name="Name">The clip's file name.</param>
/// <param name="Gain">The factor at which the game usually plays it.</param>
/// <param name="Heard">The <see cref="Mixdown.Loudness"/> that it should have after that factor.</param>
/// <param name="Record">Plays it.</param>
public sealed record SoundRecipe(string Name, double Gain, double Heard, Func<Mixdown> Record)
{
    public Mixdown Render()
    {
        var mix = Record();
        mix.Master(Heard - 20 * Math.Log10(Gain));
        return mix;
    }
}

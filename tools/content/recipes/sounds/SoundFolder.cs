namespace Ostral.Content;

/// <summary>A folder of "sounds/". The game plays effects at full volume, so each is stored at its level in the mix.</summary>
internal sealed class SoundFolder(Pack pack, string folder)
{
    public void add(string name, float level, Sound sound) => pack.add($"sounds/{folder}/{name}", sound.normalized(level));

    /// <summary>Takes numbered from 1, so that a sound heard often does not repeat exactly.</summary>
    public void add(string name, float level, int takes, Func<int, Sound> make)
    {
        for (int take = 1; take <= takes; take++)
            add(name + take, level, make(take).pitched(1 + 0.045f * (take * 3 % 5 - 2)));
    }
}

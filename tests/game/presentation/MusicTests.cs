/*
 * Runs a MusicMgr through simulated time and judges it by the clip and volume on its AudioSource.
 * startPlayer loads a scene with only the music object and fills the music and source fields, so
 * it comes first in the tests that use it; the fight test fills the same fields from a whole game.
 * Each test then asks for a piece, lets a fade run to its end or stops partway through it, and
 * reads the source.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The music player's fades between pieces, and combat music coming and going.</summary>
public sealed class MusicTests : GameTest
{
    /// <summary>A fade out and a fade in, with a little to spare.</summary>
    private const float SWITCH_SECONDS = 2.2f;

    /// <summary>
    /// Three separate clip objects, because the assertions compare by reference and not by name.
    /// </summary>
    private readonly AudioClip town = piece("Town"),
        battle = piece("Battle"),
        tavern = piece("Tavern");

    private MusicMgr music = null!;
    private AudioSource source = null!;

    [Fact]
    public void combatMusicGoesBackToWhatPlayedBeforeEvenSilence()
    {
        startPlayer(0.8f);

        music.playCombatMusic();
        runSeconds(SWITCH_SECONDS);
        Assert.Same(battle, source.clip);
        // Asking again during combat must not store the battle piece as the one to go back to, or
        // the stop below would leave it playing.
        music.playCombatMusic();
        runSeconds(SWITCH_SECONDS);
        Assert.Same(battle, source.clip);

        music.stopCombatMusic();
        runSeconds(SWITCH_SECONDS);
        Assert.Null(source.clip);

        music.setCurrentMusic(town, setDefault: true);
        runSeconds(SWITCH_SECONDS);
        music.playCombatMusic();
        runSeconds(SWITCH_SECONDS);
        music.stopCombatMusic();
        runSeconds(SWITCH_SECONDS);
        Assert.Same(town, source.clip);
        Assert.Equal(0.8f, source.volume, 3);

        // Out of combat there is nothing to stop.
        music.stopCombatMusic();
        runSeconds(SWITCH_SECONDS);
        Assert.Same(town, source.clip);
    }

    [Fact]
    public void aSwitchDuringAFadeEndsAtTheVolumeLastSetByTheOptions()
    {
        startPlayer(0.8f);
        music.setCurrentMusic(town, setDefault: true);
        runSeconds(SWITCH_SECONDS);

        music.setCurrentMusic(tavern, setDefault: false);
        runSeconds(0.5f);
        // Half a second into the fade out, 0.8 has sunk to about 0.4, which shows that the next
        // request arrives in the middle of a fade.
        Assert.InRange(source.volume, 0.3f, 0.5f);
        music.setCurrentMusic(battle, setDefault: false);
        runSeconds(SWITCH_SECONDS);
        Assert.Same(battle, source.clip);
        Assert.Equal(0.8f, source.volume, 3);

        music.playDefault();
        runSeconds(1.5f);
        // By now the fade in is under way, and the volume is written straight to the source. The
        // fade must end at this 0.5 and not climb on to 0.8.
        source.volume = 0.5f;
        runSeconds(SWITCH_SECONDS);
        Assert.Same(town, source.clip);
        Assert.Equal(0.5f, source.volume, 3);
    }

    [Fact]
    public void theClipOnTheSourceIsNotStartedAgain()
    {
        startPlayer(1);
        music.setCurrentMusic(town, setDefault: false);
        runSeconds(SWITCH_SECONDS);

        music.setCurrentMusic(town, setDefault: true);
        runFrames(1);
        // One frame after the request the volume is still full, so no fade has begun, although the
        // default piece has been set.
        Assert.Equal(1, source.volume);
        Assert.Same(town, music.clipDefault);

        // Fading out, the source still holds the old piece, so asking for it changes nothing.
        music.setCurrentMusic(tavern, setDefault: false);
        runSeconds(0.5f);
        music.setCurrentMusic(town, setDefault: false);
        runSeconds(SWITCH_SECONDS);
        Assert.Same(tavern, source.clip);
    }

    [Fact]
    public void aFightInTheGameBringsTheCombatMusicAndItsEndTakesItAway()
    {
        newGame();
        music = MusicMgr.instance;
        source = music.getComponent<AudioSource>()!;
        AudioClip? peaceful = source.clip;
        Actors.GameActorNpc brute = spawn("Brute", new(0, 0, 3));

        runUntil(() => source.clip == music.clipCombatMusic, seconds: 10);
        Assert.NotNull(music.clipCombatMusic);
        brute.applyHealthChange(-brute.currentHealth, player);

        runUntil(() => source.clip == peaceful, seconds: 30);
    }

    private static AudioClip piece(string name) => new(name, new short[22050], 1, 22050);

    private void startPlayer(float volume)
    {
        loadScene("""<Object name="Music"><MusicMgr /></Object>""");
        music = find<MusicMgr>("Music");
        music.clipCombatMusic = battle;
        source = music.getComponent<AudioSource>()!;
        source.volume = volume;
        runFrames(1);
    }
}

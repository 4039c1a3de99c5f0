namespace Blackline.Game.State;

/// <summary>The sound of one coin tick of a count going up; the sound manager plays it.</summary>
public interface ICoinSound
{
    void TriggerCoinSFX();
}

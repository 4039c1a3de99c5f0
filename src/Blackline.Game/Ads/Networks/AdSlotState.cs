/*
 * Names the stages of an ad slot: empty, loading, ready.
 */
namespace Blackline.Game.Ads;

public enum AdSlotState
{
    Empty,
    Loading,
    Ready,
}

/*
 * Selects which extra fields AnalyticsFile writes for an event; Design adds none.
 */
namespace Blackline.Game.Ads;

public enum AnalyticsKind
{
    Design,
    Progression,
    Resource,
}

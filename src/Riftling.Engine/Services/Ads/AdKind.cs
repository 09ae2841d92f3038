/*
 * Selects how an ad is shown, timed and rewarded.
 */
namespace Riftling.Engine.Services.Ads;

/// <summary>
/// Banner skips AdService.Present, so no countdown runs.
/// </summary>
public enum AdKind { Banner, Interstitial, Rewarded }

/*
 * Tells intro kinds apart; Stage.Attach loads a video for avatarintro, if one is named.
 */
namespace Orvenda.Guide;

public enum IntroType
{
    avatarintro,
    textintro,
}

/*
 * Stage.Store saves these as numbers, so reordering them would change stored progress.
 */
namespace Orvenda.Guide;

public enum StageState
{
    In_progress,
    Completed,
    Closed,
}

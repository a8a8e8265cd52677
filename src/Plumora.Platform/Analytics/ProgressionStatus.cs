/*
 * Gives the progression states whose names ProgressionEvent writes into the journal.
 */
namespace Plumora.Platform.Analytics;

public enum ProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}

/*
 * The walk-through's steps in playing order; TutorialSteps adds 1 to advance and stops at D.
 */
namespace Tovik.Wool;

public enum TutorialStep
{
    A,
    B,
    C,
    D,
}

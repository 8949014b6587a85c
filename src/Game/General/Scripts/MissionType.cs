/*
 * The numeric order matters: MissionConfig.GetList sorts the day by it, so CompleteAll leads.
 */
namespace Tovik;

public enum MissionType
{
    None = 0,
    CompleteAll = 1,
    Login = 2,
    Grab = 3,
    SellItem = 4,
    CrackEgg = 5,
    PlayMatch = 6,
    BuyDeco = 7,
}

namespace RamenStall.State;

/// <summary>Kind of a generic button; stored as its plain number in <c>ButtonScript.ButtonType</c>.</summary>
public enum BTNTYPE
{
    STARTBTN = 0,
    RAMENBTN = 1,
    DRINKBTN = 2,
    CUSTOMERBTN = 3,
    NORMALBTN = 4,
    BUYBTN = 5,
    UPGRADEBTN = 6,
    LEVELBTN = 7,
}

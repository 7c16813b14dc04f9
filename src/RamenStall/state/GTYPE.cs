namespace RamenStall.State;

/// <summary>Kind of customer. Kinds count from 1; there is deliberately no 0.</summary>
public enum GTYPE
{
    boy = 1,
    girl = 2,
    oldman = 3,
    oldlady = 4,
    uncle = 5,
    jgirl = 6,
    samurai = 7,
    specialman = 8,
}

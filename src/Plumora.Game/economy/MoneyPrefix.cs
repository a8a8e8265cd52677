namespace Plumora.Game.economy;

/// <summary>
/// Power of a thousand carried by a <see cref="Money"/> amount: index i stands for 1000^i.
/// The name is the suffix shown after the number on every coin counter.
/// </summary>
public enum MoneyPrefix
{
    // 10^0, shown without a suffix
    EMPTY = 0,
    // 10^3 to 10^15
    K = 1,
    M = 2,
    B = 3,
    T = 4,
    Q = 5,
    // 10^18 to 10^93
    aa = 6,
    bb = 7,
    cc = 8,
    dd = 9,
    ee = 10,
    ff = 11,
    gg = 12,
    hh = 13,
    ii = 14,
    jj = 15,
    kk = 16,
    ll = 17,
    mm = 18,
    nn = 19,
    oo = 20,
    pp = 21,
    qq = 22,
    rr = 23,
    ss = 24,
    tt = 25,
    uu = 26,
    vv = 27,
    ww = 28,
    xx = 29,
    yy = 30,
    zz = 31,
    // 10^96 to 10^171
    aaa = 32,
    bbb = 33,
    ccc = 34,
    ddd = 35,
    eee = 36,
    fff = 37,
    ggg = 38,
    hhh = 39,
    iii = 40,
    jjj = 41,
    kkk = 42,
    lll = 43,
    mmm = 44,
    nnn = 45,
    ooo = 46,
    ppp = 47,
    qqq = 48,
    rrr = 49,
    sss = 50,
    ttt = 51,
    uuu = 52,
    vvv = 53,
    www = 54,
    xxx = 55,
    yyy = 56,
    zzz = 57,
    // 10^174, the end of the table
    MAX = 58
}
